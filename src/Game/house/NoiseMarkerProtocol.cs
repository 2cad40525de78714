namespace FiveDays.Game;

/// <summary>
/// How a noise calls her: the source sets her hearing flags and makes a fresh marker from its template at its own
/// place; she walks to the newest marker. A superseded marker is renamed, then destroyed.
/// </summary>
public static class NoiseMarkerProtocol
{
    public const string Marker = "TempNavObjects(Clone)";
    public const string SupersededMarker = "TempNavObjects(Clone)Old";

    /// <summary>The marker template's name, and the tag of what she sweeps away when no noise is pending (markers among it).</summary>
    public const string MarkerTemplate = "TempNavObjects", NoiseObjectTag = "noiseobject";
}
