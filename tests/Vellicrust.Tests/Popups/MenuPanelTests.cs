/*
 * Follows a menu panel through its slide and fade by stepping the test host and reading the
 * container's height and alpha. Build sets the container's resting height to -400, so the panel
 * starts and ends its travel at -550, which is 150 lower. The tests cover a full show, a full
 * hide, the backing's separate fade and a show that interrupts a hide.
 */
using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;

namespace Vellicrust.Tests.Popups;

public class MenuPanelTests
{
    private const float STEP = World.FIXED_DELTA_TIME;

    private static (TestHost host, MenuPanel panel) Build()
    {
        var host = new TestHost();
        var panelObject = new GameObject("Panel");
        var container = new GameObject("Container", panelObject);
        // Set before Init, so that the resting height is already in place when the panel
        // initialises; the tests expect every opening to end here.
        container.rectTransform.anchoredPosition = new Vector2(0f, -400f);
        MenuPanel panel = panelObject.AddComponent<MenuPanel>();
        panel.container = container;
        panel.Init();
        panelObject.SetActive(false);
        return (host, panel);
    }

    private static float Y(MenuPanel panel) => panel.container!.rectTransform.localPosition.Y;

    /// <summary>
    /// Build puts no CanvasGroup on the container, so this relies on the panel having added one.
    /// </summary>
    private static float Alpha(MenuPanel panel) => panel.container!.GetComponent<CanvasGroup>()!.alpha;

    [Fact]
    public void Show_RisesFrom150BelowWhileFadingIn()
    {
        var (host, panel) = Build();
        panel.Show();
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal(-550f, Y(panel));
        Assert.Equal(0f, Alpha(panel));

        host.RunFor(0.1, STEP);
        // Between 50 and 100 of the 150 units must be covered after 0.1 seconds, which a jump or a
        // late start would miss.
        Assert.InRange(Y(panel), -500f, -450f);

        host.RunFor(0.3, STEP);
        Assert.Equal(-400f, Y(panel));
        Assert.Equal(1f, Alpha(panel));
    }

    [Fact]
    public void The_backing_hides_what_lies_beneath_while_the_panel_rises_and_fades_with_it_as_it_sinks()
    {
        var (host, panel) = Build();
        var backing = new GameObject("Backing", panel.container);
        panel.backing = backing.AddComponent<CanvasGroup>();
        panel.Show();
        host.RunFor(0.1, STEP);
        Assert.InRange(Alpha(panel), 0.1f, 0.9f);
        // The backing is already opaque while the container's own group is still part-way through
        // its fade.
        Assert.Equal(1f, panel.backing.alpha);
        host.RunFor(0.3, STEP);

        panel.Hide();
        host.RunFor(0.1, STEP);
        Assert.InRange(panel.backing.alpha, 0.1f, 0.9f);
        Assert.Equal(Alpha(panel), panel.backing.alpha);
        host.RunFor(0.3, STEP);
        Assert.False(panel.gameObject.activeSelf);
    }

    [Fact]
    public void Hide_SinksAndFades_ThenDeactivates_AndShowStartsOverFromBelow()
    {
        var (host, panel) = Build();
        panel.Show();
        host.RunFor(0.4, STEP);
        panel.Hide();
        host.RunFor(0.4, STEP);
        Assert.False(panel.gameObject.activeSelf);
        Assert.Equal(-550f, Y(panel));

        panel.Show();
        Assert.Equal(-550f, Y(panel));
        Assert.Equal(0f, Alpha(panel));
        host.RunFor(0.4, STEP);
        Assert.Equal(-400f, Y(panel));
    }

    [Fact]
    public void ShowingMidHide_EndsOpenAtTheRestingPlace()
    {
        var (host, panel) = Build();
        panel.Show();
        host.RunFor(0.4, STEP);
        panel.Hide();
        // Four steps leave the hide unfinished. Show must start again from the bottom and also
        // cancel the hide's pending deactivation, so the test waits 0.5 seconds before checking
        // that the panel is still active.
        host.Step(4, STEP);
        panel.Show();
        Assert.Equal(-550f, Y(panel));
        host.RunFor(0.5, STEP);

        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal(-400f, Y(panel));
        Assert.Equal(1f, Alpha(panel));
    }
}
