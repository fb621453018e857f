/*
 * Runs tweens on a canvas group, an image and a text in a headless host, and checks their values
 * midway and at the end, and that none stays active once its target is destroyed.
 */
namespace Velto.Engine.Tests.UI;

public class UiTweenTests
{
    [Fact]
    public void Ui_tweens_reach_their_end_values_and_die_with_their_element()
    {
        using var host = new HeadlessHost();
        Canvas canvas = UiBuilder.Canvas("c", 0);
        CanvasGroup group = canvas.gameObject.AddComponent<CanvasGroup>();
        Image ring = UiBuilder.Image(canvas.transform, "ring", UiRect.Fill, Color.white);
        Text label = UiBuilder.Text(canvas.transform, "label", UiRect.Fill, "", 40, Color.black, TextAnchor.MiddleCenter);

        group.TweenFade(0f, 0.5f).SetEase(Ease.Linear);
        ring.TweenFillAmount(0f, 0.5f).SetEase(Ease.Linear);
        label.TweenText(" 加载...", 0.5f);
        // Half of the 0.5 s linear fade from 1 to 0 gives about 0.5; the range absorbs step
        // rounding.
        host.RunSeconds(0.25);
        Assert.InRange(group.alpha, 0.45f, 0.55f);
        host.RunSeconds(0.3);
        Assert.Equal(0f, group.alpha);
        Assert.Equal(0f, ring.fillAmount);
        Assert.Equal(" 加载...", label.text);

        ring.TweenColor(Color.red, 1f);
        EngineObject.Destroy(ring.gameObject);
        host.RunSeconds(1.1);
        // The count also covers the three earlier tweens, whose 0.5 s has run out.
        Assert.Equal(0, host.World.Tweens.ActiveCount);
    }
}
