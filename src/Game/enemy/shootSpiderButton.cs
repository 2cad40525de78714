using FiveDays.Platform.Animation;
using FiveDays.Platform.Audio;
using FiveDays.Platform.Physics;

namespace FiveDays.Game;

/// <summary>
/// The red button over the spider's nest. A shot or a dart on it drops the hatch: a spider at home is shut in for
/// the rest of the game; a spider that is out loses its home (its home markers move away) and hunts the player.
/// During a bite the button does nothing and can be hit again.
/// </summary>
public class shootSpiderButton : Component
{
    public const string CloseClip = "SpiderLuckaClose";

    /// <summary>Where the home and start markers go, in their frame's space, when the hatch shuts on an absent spider.</summary>
    public static readonly Vector3 MovedNest = new(20.28f, 91.04f, -17.06f), MovedStart = new(22.68f, 90.5774f, -9.64f);

    /// <summary>The hatch has dropped; nothing happens after that.</summary>
    public bool buttonShot;
    /// <summary>The hatch, with its clip and its sound source.</summary>
    public SceneObject luckaAnim;
    public SceneObject spider;
    public SceneObject spiderTrigger1, spiderTrigger2, leaveTrigger;
    public SceneObject shootbutton;
    public SceneObject foodPos;
    public SceneObject spiderNestpos, spiderStartpos;
    public AudioClip luckaFaller;

    public virtual void closeSpiderlucka() => Hit(byDart: false);

    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(ItemTags.Arrow)) Hit(byDart: true);
    }

    /// <summary>A dart also takes away the way the player leaves the loft; a shot leaves it.</summary>
    private void Hit(bool byDart)
    {
        if (buttonShot) return;
        var control = spider.Exists() ? spider.GetComponent<spiderControll>() : null;
        if (control is { spiderInNest: true })
        {
            CloseHatch();
            foreach (var o in new[] { spider, spiderTrigger1, spiderTrigger2, leaveTrigger, foodPos, spiderNestpos, shootbutton }) Hide(o);
            return;
        }
        if (control is null || control.SpiderBitePlayer) return;
        CloseHatch();
        if (spiderNestpos.Exists()) spiderNestpos.Transform.LocalPosition = MovedNest;
        if (spiderStartpos.Exists()) spiderStartpos.Transform.LocalPosition = MovedStart;
        control.huntPlayer = true;
        control.foodTime = false;
        Hide(spiderTrigger1);
        Hide(spiderTrigger2);
        if (byDart) Hide(leaveTrigger);
    }

    private void CloseHatch()
    {
        buttonShot = true;
        if (!luckaAnim.Exists()) return;
        luckaAnim.GetComponent<ClipPlayer>()?.Play(CloseClip);
        luckaAnim.GetComponent<AudioSource>()?.PlayOneShot(luckaFaller);
    }

    private static void Hide(SceneObject? o)
    {
        if (o.Exists()) o!.SetActive(false);
    }
}
