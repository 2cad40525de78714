using FiveDays.Game.Scenes.House;
using FiveDays.Game.Sounds;
using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Rendering;
using FiveDays.Platform.Ui;
using static FiveDays.Game.Scenes.MenuWidgets;

namespace FiveDays.Game.Scenes;

/// <summary>
/// "EndScene", the front-door ending: the house's porch at night seen from the road, the drive between, dead trees
/// along the road going off into the fog. The plain ending's view stands across the road with her on the porch; the
/// teddy ending's is closer, with the child's apparition by the steps. Both open from black and close to black.
/// </summary>
public static partial class EndScene
{
    public const string PlainEnding = "You got out.\nThe house is quiet behind you.";
    public const string PractiseEnding = "Practice is over.\nNext time she will be there.";

    /// <summary>The fog the scene opens in: the porch shows through it, the trees down the road fade into it.</summary>
    public const float FogStart = 3f, FogEnd = 40f;
    public static readonly Vector4 FogColour = new(0.05f, 0.06f, 0.08f, 1f);

    /// <summary>The apparition's fade: its alpha falls by 0.3 times this a second.</summary>
    public const float MorvessaFadeSpeed = 1f;

    /// <summary>The porch deck's height and where she waits on it; the two views.</summary>
    public const float Deck = 0.6f;
    public static readonly Vector3 OnThePorch = new(0f, Deck, -1.8f);
    public static readonly Vector3 View1 = new(9f, 2.6f, -19f), View2 = new(-6.5f, 2.5f, -13.5f);

    /// <summary>She comes this far toward the first view in "HarloxMoveCamera", most of the way from the porch.</summary>
    public const float MoveCameraSeconds = 3.2f;

    public static void Build(Scene s)
    {
        s.Render.AmbientColor = new Vector4(0.05f, 0.055f, 0.075f, 1f);
        s.Render.Fog = true;
        (s.Render.FogColor, s.Render.FogStartDistance, s.Render.FogEndDistance) = (FogColour, FogStart, FogEnd);

        Grounds(s);
        Facade(s);
        var lantern = Porch(s);
        Trees(s);
        var moon = s.Create("Moon", new Vector3(0f, 30f, -30f));
        moon.Transform.LookAt(new Vector3(4f, 0f, 0f));
        moon.AddComponent<Light>(l => (l.Type, l.Color, l.Intensity) = (LightType.Directional, new Vector3(0.35f, 0.42f, 0.6f), 0.55f));

        var cam1 = EndView(s, "cam1", View1, OnThePorch + new Vector3(0f, 2.0f, 0.5f));
        var cam2 = EndView(s, "cam2", View2, new Vector3(0.3f, 2.2f, -2.5f));

        // The plain ending: her on the porch, in a holder that carries her toward the view.
        var harlox1 = s.Create("harlox1", OnThePorch);
        var toward = View1 - OnThePorch;
        harlox1.Transform.Rotation = Euler.ToQuaternion(0f, MathF.Atan2(toward.X, toward.Z) * 180f / MathF.PI, 0f);
        var harlox1Anim = s.Create("harlox1Anim", harlox1);
        float reach = new Vector2(toward.X, toward.Z).Length() - 2.2f;
        harlox1Anim.AddComponent<ClipPlayer>().AddClip(new AnimationClip(startEndScene.HarloxMoveCamera)
            .Position("", new Key<Vector3>(0f, Vector3.Zero, Ease.EaseIn), new Key<Vector3>(MoveCameraSeconds, new Vector3(0f, 0.4f, reach))));
        var harloxAnim = HarloxCopies.Figure(s, harlox1Anim);
        harlox1.SetActive(false);

        var teddyEnding = TeddyEnding(s);
        var home = HarloxCopies.Place(s, null, "harlox3Home", new Vector3(0f, Deck, 1.6f), 180f).Parent!;
        home.SetActive(false);

        var scream = s.Create("soundEffects", OnThePorch + new Vector3(0f, 2.5f, 0f));
        scream.AddComponent<AudioSource>(a => (a.Clip, a.PlayOnActivate, a.Spatial) = (Clip(s, SoundNames.HarloxScream), true, false));
        scream.SetActive(false);

        var music = s.Create("EndMusic");
        music.AddComponent<AudioSource>(a => (a.Clip, a.Loop, a.Spatial, a.Volume) = (Clip(s, SoundNames.TeddyMusic), true, false, 0.6f));
        music.AddComponent<playEndMusic>();
        s.Create("EndBook").AddComponent<animationSpeed1>(a => a.CameraAnim = lantern);

        var text1 = Closing(s, "theEndText1", PlainEnding);
        var text2 = Closing(s, "theEndText2", PractiseEnding);
        var black = FullScreen(s, "blackScreen", null, new Vector4(0f, 0f, 0f, 1f)).GetComponent<Image>()!;

        s.Create("EndSceneController").AddComponent<startEndScene>(e =>
        {
            e.blackScreen = black;
            (e.harlox1, e.harlox1Anim, e.harloxAnim) = (harlox1, harlox1Anim, harloxAnim);
            (e.harlox2, e.harlox2Gone, e.HarloxGoneTeddy, e.teddy, e.morvessaTexture) = teddyEnding;
            e.harlox3Home = home;
            (e.cam1, e.cam2) = (cam1, cam2);
            e.soundEffects = scream;
            e.fadeSpeed = MorvessaFadeSpeed;
            (e.theEndText1, e.theEndText2) = (text1, text2);
        });
    }

    private static SceneObject EndView(Scene s, string name, Vector3 eye, Vector3 target)
    {
        var o = s.Create(name, eye);
        o.Transform.LookAt(target);
        o.AddComponent<Camera>(c => (c.FieldOfView, c.FarClip, c.BackgroundColor) = (55f, 80f, FogColour));
        o.SetActive(false);
        return o;
    }

    /// <summary>The closing words low on the screen, under the black so that they come and go with the picture; hidden at load.</summary>
    private static SceneObject Closing(Scene s, string name, string words)
    {
        var text = Label(s, name, null, 160, 760, 1600, 220, words, 64, TextAnchor.MiddleCenter, Bone).SceneObject;
        text.SetActive(false);
        return text;
    }

    private static AudioClip? Clip(Scene s, string name) => s.Engine.Audio.Bank.TryGet(name);
}
