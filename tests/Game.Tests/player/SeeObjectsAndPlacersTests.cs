/*
 * Covers two unrelated behaviours: a touch on the pick-up button reaching the hand as a press, and
 * the random placers showing one of their places. The first sends a real touch through the input,
 * and the second builds a new scene per seed and collects the numbers chosen.
 */
using FiveDays.Platform.Ui;

namespace FiveDays.Game.Tests.player;

public class SeeObjectsAndPlacersTests
{
    [Fact]
    public void AClickOnThePickUpButtonIsAPressForTheHand()
    {
        Button button = null!;
        using var f = new PickUpFixture(p =>
        {
            var o = p.Scene.Create("pickUpButtonWidget");
            o.AddComponent<UiRect>(r => r.Size = new Vector2(200, 200));
            o.AddComponent<Image>();
            button = o.AddComponent<Button>();
            o.AddComponent<SeeObjects>(s => (s.btn1, s.handHolder) = (button, p.Ray.SceneObject));
        });
        f.Clear();
        var at = button.GetComponent<UiRect>()!.TouchPoint;
        f.Engine.Input.PressTouch(0, at);
        // Press and release fall in separate steps, so the UI sees the finger go down and then
        // come up on the same button.
        f.Step();
        f.Engine.Input.ReleaseTouch(0);
        f.Step();
        Assert.True(f.Ray.pickUp);
    }

    public static readonly TheoryData<Type, int> Placers = new() { { typeof(RandomDunkPlace), 4 }, { typeof(RandomKeyPlace), 3 }, { typeof(RandomKofotPlace), 3 } };

    [Theory]
    [MemberData(nameof(Placers))]
    public void EachPlacerShowsExactlyOneOfItsPlacesAndEveryPlaceComesUp(Type placer, int count)
    {
        var chosen = new HashSet<int>();
        // The fixed seeds make the outcome repeatable. If draws were even and independent, 40 of
        // them would miss one of four places with a chance of about 4 in 100,000.
        for (int seed = 1; seed <= 40; seed++)
        {
            List<SceneObject> places = null!;
            RandomPlacer p = null!;
            using var fx = new Platform.Tests.Support.EngineFixture(s =>
            {
                var holder = s.Create("GameController");
                places = Enumerable.Range(1, count).Select(i => s.Create($"place{i}")).ToList();
                foreach (var o in places) o.SetActive(false);
                p = (RandomPlacer)holder.AddComponent(placer);
                // Place i goes into the i-th field, so the check below relies on the fields coming
                // back in the order that number counts them.
                var fields = placer.GetFields().Where(x => x.FieldType == typeof(SceneObject)).ToList();
                for (int i = 0; i < count; i++) fields[i].SetValue(p, places[i]);
            }, seed);
            Assert.InRange(p.number, 1, count);
            Assert.Equal([p.number], places.Select((o, i) => (o, i)).Where(x => x.o.ActiveSelf).Select(x => x.i + 1));
            chosen.Add(p.number);
        }
        Assert.Equal(count, chosen.Count);
    }
}
