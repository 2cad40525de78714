/*
 * Records the lifecycle calls a component receives, as entries such as "p.Awake", so that tests
 * can check their order.
 */
namespace FiveDays.Platform.Tests.Support;

/// <summary>A component that writes every call it receives into a shared journal.</summary>
public class Probe : Component
{
    /// <summary>
    /// Give several probes the same list to see their calls interleaved, with different labels to
    /// tell them apart; until then each probe writes to its own.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "p";

    private void Note(string call) => Journal.Add($"{Label}.{call}");

    public override void Awake() => Note(nameof(Awake));
    public override void OnEnable() => Note(nameof(OnEnable));
    public override void OnDisable() => Note(nameof(OnDisable));
    public override void Start() => Note(nameof(Start));
    public override void Update() => Note(nameof(Update));
    public override void FixedUpdate() => Note(nameof(FixedUpdate));
    public override void LateUpdate() => Note(nameof(LateUpdate));
    public override void OnDestroy() => Note(nameof(OnDestroy));
}
