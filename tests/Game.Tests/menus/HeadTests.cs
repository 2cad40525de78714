/*
 * Samples the menu head's picture in the middle of each 5 s stretch for a minute, to show that it
 * changes sides every 10 s, beginning with the right.
 */
using FiveDays.Platform.Tests.Support;
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.menus;

public class HeadTests
{
    [Fact]
    public void TheHeadLooksEachWayForTenSecondsForAsLongAsTheMenuIsOpen()
    {
        Image head = null!;
        var right = Picture.Solid();
        var left = Picture.Solid();
        using var f = new EngineFixture(s =>
        {
            var o = s.Create("Head");
            o.AddComponent<UiRect>();
            head = o.AddComponent<Image>();
            o.AddComponent<movHead>(m => (m.head, m.headR, m.headL) = (head, right, left));
        });

        var seen = new List<Picture>();
        f.StepSeconds(2.5f, 0.05f);
        for (int sample = 0; sample < 12; sample++)
        {
            seen.Add(head.Picture!);
            f.StepSeconds(5f, 0.05f);
        }

        // Samples fall at 2.5, 7.5, 12.5 and 17.5 s, so i / 2 % 2 gives right, right, left, left,
        // and so on.
        var expected = Enumerable.Range(0, 12).Select(i => i / 2 % 2 == 0 ? right : left).ToList();
        Assert.Equal(expected, seen);
    }
}
