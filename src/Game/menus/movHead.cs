using FiveDays.Platform.Sequences;
using FiveDays.Platform.Ui;

namespace FiveDays.Game;

/// <summary>The head on the title page looks one way, then the other, ten seconds each, for as long as the menu is open.</summary>
public class movHead : Component
{
    public const float LookSeconds = 10f;

    public Image head;
    public Picture headR;
    public Picture headL;
    public bool headMove;

    public override void Awake() => StartSequence(FirstLook());

    public override void Update()
    {
        if (!headMove) return;
        headMove = false;
        StartSequence(moveHead());
    }

    public IEnumerator<object?> moveHead()
    {
        yield return Wait.Seconds(LookSeconds);
        head.Picture = headL;
        yield return Wait.Seconds(LookSeconds);
        head.Picture = headR;
        headMove = true;
    }

    private IEnumerator<object?> FirstLook()
    {
        head.Picture = headR;
        return moveHead();
    }
}
