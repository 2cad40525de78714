using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>Where the car's nose meets the port: the bonnet comes off the first time.</summary>
public class motorhuvLoss : Component
{
    public bool MotorhuvLoss;
    public SceneObject motorhuv;

    public override void OnTriggerEnter(Collider other)
    {
        if (MotorhuvLoss || !other.SceneObject.CompareTag(carFrontSensor.CarTag)) return;
        MotorhuvLoss = true;
        StartSequence(CarPartFalls.Off(this, motorhuv));
    }
}
