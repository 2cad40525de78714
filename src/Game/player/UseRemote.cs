using FiveDays.Platform.Rendering;
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>
/// The remote control's button. Pressed within reach of the cellar's remote-controlled lock, it opens the lock
/// once: the small door it held becomes an ordinary closed small door, the lock shows open and its lamp turns
/// green. Pressed farther off while the lock is shut, it says to get closer. Every press clicks.
/// </summary>
public class UseRemote : Component
{
    public static readonly Vector4 LampOpen = new(0.1f, 0.95f, 0.2f, 1f);

    /// <summary>The lock, with <see cref="remoteLocktrigger"/>.</summary>
    public SceneObject doorLock;
    /// <summary>The lock's lamp.</summary>
    public MeshRenderer lamp;
    /// <summary>The lock's solid part, gone once it is open.</summary>
    public SceneObject doorLockCollider;
    /// <summary>The sound of the lock opening, a sound object that plays when shown.</summary>
    public SceneObject lockSound;
    /// <summary>The small door the lock holds.</summary>
    public SceneObject door;
    public SceneObject doorLockOpen, doorLockClosed;
    /// <summary>Carries <see cref="soundEffects"/>.</summary>
    public SceneObject soundHolder;
    public SceneObject needToGetCloserText;
    /// <summary>Carries <see cref="remoteTextScript"/>, which hides the get-closer hint.</summary>
    public SceneObject remoteTextHolder;
    public bool doorUnlocked;
    public Button btn1;

    public override void Awake()
    {
        if (btn1.Exists()) btn1.OnClick.AddListener(Click);
    }

    public override void Update() { }

    private void Click()
    {
        bool near = doorLock.Exists() && doorLock.GetComponent<remoteLocktrigger>() is { playerNearDoorLock: true };
        if (near && !doorUnlocked)
        {
            doorUnlocked = true;
            if (door.Exists()) door.Tag = DoorTagProtocol.SmalldoorClosed;
            Show(doorLockOpen, true);
            Show(doorLockClosed, false);
            Show(doorLockCollider, false);
            Show(lockSound, true);
            if (lamp.Exists()) lamp.Material.Color = LampOpen;
        }
        if (!near && !doorUnlocked)
        {
            Show(needToGetCloserText, true);
            if (remoteTextHolder.Exists() && remoteTextHolder.GetComponent<remoteTextScript>() is { } hint)
            {
                hint.textTimer = 0f;
                hint.textTimerOnOff = true;
            }
        }
        if (soundHolder.Exists()) soundHolder.GetComponent<soundEffects>()?.clickRemote();
    }

    private static void Show(SceneObject? o, bool shown)
    {
        if (o.Exists()) o.SetActive(shown);
    }
}
