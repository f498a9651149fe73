using LaunchStomp.Engine;
using LaunchStomp.Game.Frontend;
using LaunchStomp.Game.Shop;

namespace LaunchStomp.Game.Tests;

/// <summary>Steering the menus by keys or a controller marks the focused button plainly; a touch takes the mark away.</summary>
public sealed class FocusRingTests : IDisposable
{
    readonly FrontEndKit kit = ShopKit.AtShop(p => p.golds = 100_000);

    public void Dispose() => kit.Dispose();

    static FocusRing Ring => FPI.inst!.GetComponent<FocusRing>()!;
    static SlicedSprite RingSprite => FPI.inst!.transform.Find(FocusRing.RingName)!.GetComponent<SlicedSprite>()!;
    static UIControl ShopControl => UI.Get(FPI.ShopPage, false)!.GetComponent<UIControl>()!;

    void Push(float x, float y) =>
        kit.host.input.SetAxis(1, ControllerCodes.AxisLX, x).SetAxis(1, ControllerCodes.AxisLY, y).Hold(1)
            .SetAxis(1, ControllerCodes.AxisLX, 0).SetAxis(1, ControllerCodes.AxisLY, 0).Hold(2);

    [Fact]
    public void The_focused_button_is_framed_while_keys_steer_and_the_frame_goes_at_a_click()
    {
        Assert.Null(Ring.marked);
        Assert.False(RingSprite.enabled);

        Push(0, -1);
        UIButton focused = ShopControl.theSelectedButton!;
        Assert.Same(focused, Ring.marked);
        Assert.True(RingSprite.enabled);
        // The frame lies round the button, a little larger, just in front of it.
        BoxCollider2D box = focused.GetComponent<BoxCollider2D>()!;
        Vector3 centre = focused.transform.TransformPoint(new Vector3(box.offset.x, box.offset.y, 0));
        Assert.Equal(centre.x, RingSprite.transform.position.x, 1);
        Assert.Equal(centre.y, RingSprite.transform.position.y, 1);
        Assert.True(RingSprite.transform.position.z < centre.z);
        Assert.True(RingSprite.dimensions.x > box.size.x * focused.transform.lossyScale.x);

        Push(1, 0);
        Assert.NotSame(focused, ShopControl.theSelectedButton);
        Assert.Same(ShopControl.theSelectedButton, Ring.marked);

        kit.host.input.TapPointer(new Vector2(20, 20));
        kit.host.Step();
        Assert.Null(Ring.marked);
        Assert.False(RingSprite.enabled);
    }

    [Fact]
    public void Enter_on_a_focused_card_opens_its_item_in_the_panel()
    {
        // The section entries over the tabs take the focus too now, so the cards lie two rows down.
        Push(0, -1);
        Push(0, -1);
        Push(1, 0);
        var card = (ShopButtonProxy)ShopControl.theSelectedButton!;
        Assert.NotSame(card.toProxy, FPI.shopItemExtension!.item);
        // The window's Enter is the controller's A.
        kit.host.input.TapKey(KeyCodes.Controller((int)ControllerButton.A, 1));
        kit.host.StepFrames(20);
        Assert.Same(card.toProxy, FPI.shopItemExtension!.item);
        Assert.Same(card, Ring.marked);
    }
}
