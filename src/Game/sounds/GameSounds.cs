using FiveDays.Platform.Audio;

namespace FiveDays.Game.Sounds;

/// <summary>
/// The game's sound bank: every recipe under its name. One bank serves the whole run; its clips are made when
/// first asked for, or all at once on a worker thread by <see cref="SoundBank.WarmUp"/> while the splash shows.
/// </summary>
public static class GameSounds
{
    private static readonly Lazy<SoundBank> SharedBank = new(CreateBank);

    public static SoundBank Shared => SharedBank.Value;

    public static SoundBank CreateBank()
    {
        var bank = new SoundBank();
        FootstepSounds.AddTo(bank);
        HouseObjectSounds.AddTo(bank);
        EnemySounds.AddTo(bank);
        HarloxLaughSounds.AddTo(bank);
        HarloxStepSounds.AddTo(bank);
        MusicSounds.AddTo(bank);
        PlayerSounds.AddTo(bank);
        HidingSounds.AddTo(bank);
        WeaponSounds.AddTo(bank);
        SpiderSounds.AddTo(bank);
        FigureSounds.AddTo(bank);
        HouseMusicSounds.AddTo(bank);
        AmbienceSounds.AddTo(bank);
        PickUpSounds.AddTo(bank);
        EndingSounds.AddTo(bank);
        CarDriveSounds.AddTo(bank);
        UseRaySounds.AddTo(bank);
        TrapSounds.AddTo(bank);
        UseTargetSounds.AddTo(bank);
        PuzzleSounds.AddTo(bank);
        DoorMechanismSounds.AddTo(bank);
        PrisonSounds.AddTo(bank);
        return bank;
    }

    /// <summary>Writes every clip as a 16-bit WAV into <paramref name="directory"/>; returns each name with its length in seconds.</summary>
    public static IReadOnlyList<(string Name, float Seconds)> ExportWav(string directory) => Shared.ExportWav(directory);
}
