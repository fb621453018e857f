/*
 * Checks when events call their listeners: changes made during an invoke wait for the next one,
 * and RemoveAllListeners leaves the persistent listeners in place.
 */
namespace Velto.Engine.Tests.UI;

public class UIEventTests
{
    [Fact]
    public void Listeners_changed_during_an_invoke_take_effect_from_the_next_one()
    {
        var e = new UIEvent();
        var calls = new List<string>();
        void Late() => calls.Add("late");
        void Second() => calls.Add("second");
        void First()
        {
            calls.Add("first");
            // First removes itself and Second while the event is running. Second still runs in
            // this round, and only Late is left for the next.
            e.RemoveListener(First);
            e.RemoveListener(Second);
            e.AddListener(Late);
        }
        e.AddListener(First);
        e.AddListener(Second);

        e.Invoke();
        e.Invoke();

        Assert.Equal(["first", "second", "late"], calls);
    }

    [Fact]
    public void Removing_all_listeners_keeps_the_persistent_ones_which_run_first()
    {
        var e = new UIEvent<int>();
        var calls = new List<string>();
        e.AddListener(v => calls.Add($"code {v}"));
        e.AddPersistentListener(v => calls.Add($"scene {v}"));

        e.Invoke(1);
        e.RemoveAllListeners();
        e.Invoke(2);

        Assert.Equal(["scene 1", "code 1", "scene 2"], calls);
        Assert.Equal(1, e.listenerCount);
    }
}
