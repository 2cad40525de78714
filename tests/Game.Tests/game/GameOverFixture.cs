using FiveDays.Game.Scenes;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.game;

/// <summary>
/// The game-over scenes on a small scene of stand-ins: every object they show, hide, move or play on, named as in
/// the house where a scene looks it up by name, with the clips they play. The damage overlays record the calls,
/// and the load of "Menu" is caught with the game time and the time scale at that moment.
/// </summary>
public sealed class GameOverFixture : IDisposable
{
    public const float FrameTime = 0.02f;

    /// <summary>The hit overlay, recorded with the game time of each call.</summary>
    public sealed class Overlays : playerInBeartrap
    {
        public readonly List<double> Hits = new();

        public override void playerHit() => Hits.Add(Time.GameTime);
    }

    /// <summary>Which of the objects looked up by name are there, active, when a scene starts.</summary>
    public sealed record Present(bool Ragdoll = false, bool Bumper = true, bool Bonnet = true);

    public GameOverFixture(Present? present = null, Action<Scene>? settings = null)
    {
        present ??= new Present();
        Engine = new EngineFixture(s =>
        {
            settings?.Invoke(s);
            Build(s, present);
        });
        Engine.Engine.Scenes.Register(SceneList.Menu, s => Menu = (s.Engine.Time.GameTime, s.Engine.Time.Scale));
    }

    public EngineFixture Engine { get; }

    public playerDead Dead { get; private set; } = null!;

    public FetchAds Fetch { get; private set; } = null!;

    public Overlays Hits { get; private set; } = null!;

    /// <summary>Hosts the scenes' sequences, as the day cycle's component does in the house.</summary>
    public sealed class Host : Component
    {
    }

    public Host Day { get; private set; } = null!;

    public SceneObject? Ragdoll { get; private set; }

    /// <summary>When "Menu" was loaded, and the time scale then; null until it is.</summary>
    public (double At, float Scale)? Menu { get; private set; }

    public double GameTime => Engine.Engine.Time.GameTime;

    /// <summary>Steps until "Menu" loads or <paramref name="seconds"/> pass, calling <paramref name="each"/> after every frame.</summary>
    public void RunUntilMenu(float seconds, Action? each = null)
    {
        double end = GameTime + seconds;
        while (Menu is null && GameTime < end)
        {
            Engine.Step(1, FrameTime);
            if (Menu is null) each?.Invoke();
        }
    }

    private void Build(Scene s, Present present)
    {
        var controller = s.Create("GameController");
        Day = controller.AddComponent<Host>();
        Hits = controller.AddComponent<Overlays>();
        SceneObject O(string name, bool active = true, SceneObject? parent = null)
        {
            var o = s.Create(name, parent);
            o.SetActive(active);
            return o;
        }
        Image Picture(string name, float alpha, SceneObject? parent = null)
        {
            var o = O(name, parent: parent);
            o.AddComponent<UiRect>(r => r.Stretch = true);
            return o.AddComponent<Image>(i => i.Color = new Vector4(0f, 0f, 0f, alpha));
        }
        ClipPlayer Clips(SceneObject o, string? shown, params string[] names)
        {
            var player = o.AddComponent<ClipPlayer>(p => p.DefaultClip = shown);
            foreach (var n in names) player.AddClip(new AnimationClip(n) { Length = 2f }.Position("", new Key<Vector3>(0f, Vector3.Zero), new Key<Vector3>(2f, Vector3.One)));
            return player;
        }

        var cover = Picture("blackScreenTexture", 1f);
        var text = O("gameOverText", active: false);
        text.AddComponent<UiRect>(r => r.Stretch = true);
        var harlox = O("HarloxParent");
        Fetch = controller.AddComponent<FetchAds>(f => (f.blackScreen, f.optionMenu, f.harlox) = (cover.SceneObject, O("optionMenu"), harlox));

        var car = O("Car");
        car.Transform.Position = new Vector3(-6.5f, 0f, 14f);
        var bonnet = O(present.Bonnet ? CarClips.Bonnet : "MotorhuvLost", parent: car);
        var bumper = O(present.Bumper ? CarClips.Bumper : "CarBumperFallen", parent: car);
        CarClips.AddTo(car);
        Clips(bonnet, null, CarClips.MotorhuvClose);
        if (present.Ragdoll) Ragdoll = O(playerDead.RagdollCopy);
        var setPush = O("GameOverScene4", active: false);

        Dead = controller.AddComponent<playerDead>(d =>
        {
            d.gameController = controller;
            d.blackScreenTexture = cover;
            (d.gameOverText, d.gameOverTexture) = (text, Picture("gameOverTexture", 1f, text));
            (d.musicHolder, d.musicHolderNM, d.playerInBed, d.bloodscreenEnd, d.cellarDoor) = (O("musicHolder"), O("musicHolderNightmare", false), O("playerInBed"), O("bloodscreenEnd", false), O("cellarDoor"));
            d.harlox = harlox;
            d.GameOverScene4 = setPush;
            (d.Car, d.CarStartPos, d.carSensors, d.carBumper, d.Motorhuv) = (car, O("CarStartPos").Transform, O("carSensors"), bumper, bonnet);
            d.CarStartPos.Position = new Vector3(-6.5f, 0f, 9f);
            (d.PlayerendScene3, d.harloxInCar) = (O("PlayerendScene3", false), O("harloxInCar", false));
            (d.carEngineStart, d.carEngineSound, d.carReverseSound, d.carForwardSound, d.carCrashSound, d.harloxLaughSound) =
                (O("a", false), O("b", false), O("c", false), O("d", false), O("e", false), O("f", false));
            (d.endScene2, d.BGnoiceHolder, d.giljoSoundHolder) = (O("endScene2", false), O("AmbUnder"), O("giljoSound", false));
            d.harloxAnimHolder = O("harloxAtLever");
            Clips(d.harloxAnimHolder, null, HarloxSceneClips.Looking, HarloxSceneClips.PullGiljotin);
            d.giljoAnimHolder = O("giljotin");
            Clips(d.giljoAnimHolder, null, GiljotinClips.GiljotinOn);
            (d.soundHolder, d.cam1, d.cam2, d.player) = (O("cellarEndScene", false), O("cam1", false), O("cam2", false), O("Player", false));
            d.HarloxEndPos = s.Create("HarloxEndPos", new Vector3(14.8f, -4.2f, 2.5f), Euler.ToQuaternion(0f, 219f, 0f)).Transform;
            d.harloxOverPlayer = O("harloxOverPlayer", false);
            d.harloxOverPlayerAnim = O("HarloxModel", parent: d.harloxOverPlayer);
            Clips(d.harloxOverPlayerAnim, HarloxSceneClips.End, HarloxSceneClips.End);
        });

        var push = O("HarloxPush", parent: setPush);
        Clips(push, HarloxSceneClips.Push, HarloxSceneClips.Push);
        setPush.AddComponent<GameOverScene4>(g =>
        {
            g.gameController = controller;
            g.Harlox = push;
            g.vindSound = O("vindSound", parent: setPush);
            (g.blackScreenTexture, g.gameOverTexture, g.gameOverText) = (Dead.blackScreenTexture, Dead.gameOverTexture, Dead.gameOverText);
            (g.Beartrap, g.BeartrapNM) = (O("Beartrap", false, setPush), O("BeartrapNM", false, setPush));
        });
    }

    public void Dispose() => Engine.Dispose();
}
