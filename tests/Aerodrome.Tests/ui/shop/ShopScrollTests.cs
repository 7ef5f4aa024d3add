/*
 * Scrolls the shop's plane list with simulated drags and taps on a headless engine, and checks
 * which rows draw, whether a press buys, and how much memory a drag allocates. Engine steps must
 * run between an input and a check, since layout and glide advance with them. Position 1 is the
 * top of the list and 0 its end.
 */
using System.Numerics;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI.Shop;

/// <summary>The 40 plane rows scroll under a drag, glide on, draw only near the viewport, and make no garbage.</summary>
public class ShopScrollTests
{
    /// <summary>
    /// A drag from Low to High covers 600 units in y and moves the list towards its end.
    /// </summary>
    private static readonly Vector2 Low = new(360, 250);
    private static readonly Vector2 High = new(360, 850);

    private static ScrollRowList Rows(ShopFixture f) => f.Shop.m_planeContent.GetComponent<ScrollRowList>()!;

    [Fact]
    public void Only_the_rows_near_the_viewport_draw_as_the_list_scrolls_to_its_end()
    {
        using var f = new ShopFixture();
        f.OpenShop();
        f.Engine.Step();
        var rows = Rows(f);
        Assert.Equal(40, f.Shop.m_shopPlaneList.Count);
        Assert.InRange(rows.DrawnRows, 6, 9);
        Assert.Equal(1f, Group(f, 1).Alpha);
        Assert.Equal(0f, Group(f, 40).Alpha);

        for (int i = 0; i < 12; i++)
        {
            f.Engine.Drag(Low, High, steps: 4);
        }

        // The glide needs time to run out before the final position is read.
        f.Engine.StepSeconds(3f);
        Assert.Equal(0f, f.Shop.m_planeScoll.VerticalNormalizedPosition, 3);
        Assert.Equal(0f, Group(f, 1).Alpha);
        Assert.Equal(1f, Group(f, 40).Alpha);
        Assert.InRange(rows.DrawnRows, 6, 9);
    }

    [Fact]
    public void A_tap_on_a_row_button_buys_while_a_drag_across_it_only_scrolls()
    {
        using var f = new ShopFixture();
        f.OpenShop();
        f.Engine.Step();
        var button = f.Row(1).m_buttonGold.RectTransform!.CanvasRect.Center;

        f.Engine.Drag(button, button + new Vector2(0, 200), steps: 4);
        Assert.Empty(f.Sent);
        Assert.True(f.Shop.m_planeScoll.VerticalNormalizedPosition < 1f);

        // The drag moved row 1, so the list returns to the top, a step updates the layout, and the
        // button's centre is read afresh for the tap.
        f.Shop.m_planeScoll.ScrollToTop();
        f.Engine.Step();
        f.Engine.Tap(f.Row(1).m_buttonGold.RectTransform!.CanvasRect.Center);
        Assert.Single(f.Sent);
    }

    [Fact]
    public void Dragging_and_gliding_through_the_list_allocates_nothing()
    {
        using var f = new ShopFixture();
        f.OpenShop();
        // Warm: every row drawn once, every text laid out.
        for (int i = 0; i < 6; i++)
        {
            f.Engine.Drag(Low, High, steps: 4);
            f.Engine.StepSeconds(0.5f);
        }

        f.Shop.m_planeScoll.ScrollToTop();
        f.Engine.Step(2);

        // This counter covers the current thread only, so work on other threads does not disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Engine.Drag(Low, High, steps: 6);
        f.Engine.StepSeconds(1f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against an empty success: a list that never moved would allocate nothing either.
        Assert.True(f.Shop.m_planeScoll.VerticalNormalizedPosition < 0.9f);
        Assert.Equal(0, allocated);
    }

    private static Aerodrome.Engine.UI.CanvasGroup Group(ShopFixture f, int level) =>
        f.Row(level).GameObject.GetComponent<Aerodrome.Engine.UI.CanvasGroup>()!;
}
