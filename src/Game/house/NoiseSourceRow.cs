namespace FiveDays.Game;

/// <summary>
/// How one kind of noise source answers what enters its trigger: the tags that raise a noise, whether a contact
/// after the first still does, what the noise writes on her beyond the three flags every noise writes, and
/// whether the source takes away the marker it superseded.
/// </summary>
public sealed record NoiseSourceRow(string[] Contacts, bool EveryContact, NoiseMarkerProtocol.Writes Writes, bool CleanUp);
