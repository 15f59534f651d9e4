/*
 * Drives the UI event system with simulated window input and checks which objects react and in
 * what order. A test builds a fresh UIWorld, adds boxes or buttons, reports pointer or wheel input
 * to its host and runs frames, since reported input reaches handlers when a frame is processed.
 * Results are read from click counters, from button tints, from an event list shared by Log
 * components, or straight from RaycastAll, which needs no input at all. Positions given to boxes
 * are canvas units, while pointer positions are window pixels.
 */
using System.Numerics;
using Kestrune.Engine;
using Kestrune.Engine.UI;
using Xunit;

namespace Cartridge.Tests.Engine.UI;

public class EventSystemTests
{
    /// <summary>
    /// Records pointer and scroll callbacks as "name.event" strings. Because it implements all six
    /// handler interfaces, an object carrying it takes part in enter, exit, press, click and wheel
    /// dispatch alike.
    /// </summary>
    private sealed class Log : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IScrollHandler
    {
        /// <summary>
        /// Starts out null, so a test must assign it right after AddComponent, before a frame can
        /// deliver an event. Giving several components the same list is what makes the order
        /// between objects testable.
        /// </summary>
        public List<string> Events;

        private void Add(string e) => Events.Add(Name + "." + e);
        public void OnPointerEnter(PointerEventData d) => Add("enter");
        public void OnPointerExit(PointerEventData d) => Add("exit");
        public void OnPointerDown(PointerEventData d) => Add("down");
        public void OnPointerUp(PointerEventData d) => Add("up");
        public void OnPointerClick(PointerEventData d) => Add("click");
        /// <summary>
        /// The amount is part of the entry, so a delta of 2 on an object named list reads
        /// "list.scroll 2".
        /// </summary>
        public void OnScroll(PointerEventData d) => Add("scroll " + d.ScrollDelta.Y);
    }

    /// <summary>
    /// Checks the mapping from window pixels to canvas units at a scale other than 1, including the
    /// flip of y: the canvas counts up from the bottom, the window down from the top.
    /// </summary>
    [Fact]
    public void AClickAtWindowPixelsReachesTheButtonUnderIt()
    {
        // Half the reference size: canvas units are half a pixel.
        var w = new UIWorld(667, 375);
        // Anchored at the bottom-left corner, so the position is the button's centre measured from
        // there and does not depend on the canvas size.
        var button = w.Button("ok", anchor: new Vector2(0, 0), size: new Vector2(200, 100), position: new Vector2(300, 200));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        w.Host.Frame();

        // Canvas (300, 200) +- (100, 50) is window x 100..200, y 375 - 125..75 = 250..300.
        w.Host.Click(new Vector2(105, 255));
        Assert.Equal(1, clicks);
        // Both clicks miss by five pixels: x 95 lies left of the edge at 100, and y 245 lies above
        // the top edge at 250. The count must therefore stay at 1.
        w.Host.Click(new Vector2(95, 255));
        w.Host.Click(new Vector2(150, 245));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// A button that goes down and up between two frames must not be lost, although no frame ever
    /// sees it held between the two reports.
    /// </summary>
    [Fact]
    public void APressAndReleaseWithinOneFrameIsOneClickAndQuickClicksAllCount()
    {
        var w = new UIWorld();
        var button = w.Button("b");
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        w.Host.Frame();
        // Both reports are queued before the single frame below, which has to deliver the press as
        // well as the release.
        w.Host.Input.ReportPointer(w.CentreOf(button.RectTransform), true);
        w.Host.Input.ReportPointer(w.CentreOf(button.RectTransform), false);
        w.Host.Frame();
        Assert.Equal(1, clicks);
        Assert.False(w.Host.Input.PointerHeld);
        // Three whole clicks between two frames: each waits for a frame of its own.
        w.Host.QuickClicks(w.CentreOf(button.RectTransform), 3);
        Assert.Equal(4, clicks);
    }

    /// <summary>
    /// Guards against using the latest pointer position for an earlier release: the click belongs
    /// to where the button went up, while the pointer still ends at its last reported place.
    /// </summary>
    [Fact]
    public void AReleaseLandsWhereItHappenedEvenWhenThePointerMovesOnWithinTheFrame()
    {
        var w = new UIWorld();
        var a = w.Button("a", position: new Vector2(-200, 0));
        int clicks = 0;
        a.OnClick.AddListener(() => clicks++);
        w.Host.Frame();
        w.Host.Input.ReportPointer(w.CentreOf(a.RectTransform), true);
        w.Host.Input.ReportPointer(w.CentreOf(a.RectTransform), false);
        // A plain move, without a button state, queued behind the press and release. If the
        // release were tested here, at the window's corner, button a would get no click.
        w.Host.Input.ReportPointer(new Vector2(5, 5));
        // Two frames leave room for the move to be handled in a frame after the click.
        w.Host.Frames(2);
        Assert.Equal(1, clicks);
        Assert.Equal(new Vector2(5, 5), w.Host.Input.PointerPosition);
    }

    /// <summary>
    /// Both buttons feed one counter, so a click wrongly given to either the pressed object or the
    /// one under the release would show.
    /// </summary>
    [Fact]
    public void PressAndReleaseOverDifferentObjectsIsNoClick()
    {
        var w = new UIWorld();
        var a = w.Button("a", position: new Vector2(-200, 0));
        var b = w.Button("b", position: new Vector2(200, 0));
        int clicks = 0;
        a.OnClick.AddListener(() => clicks++);
        b.OnClick.AddListener(() => clicks++);
        w.Host.Frame();
        w.Host.Input.ReportPointer(w.CentreOf(a.RectTransform), true);
        // A frame between press and release makes the press on a take effect before the pointer
        // turns up over b.
        w.Host.Frame();
        w.Host.Input.ReportPointer(w.CentreOf(b.RectTransform), false);
        w.Host.Frame();
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// Walks one button through highlighted, pressed, selected, normal and disabled, giving each
    /// state its own colour so that a wrong precedence shows up as a wrong tint.
    /// </summary>
    [Fact]
    public void ButtonsTintTheirGraphicByState()
    {
        var w = new UIWorld();
        var button = w.Button("b");
        // With no fade the tint reaches its target at once and can be compared exactly. The normal
        // colour is left as it was, which the test later expects to be white.
        button.Colors = button.Colors with { FadeDuration = 0, Pressed = Color.Red, Highlighted = Color.Green, Selected = Color.Black, Disabled = Color.Blue };
        w.Host.Frame();
        var image = (UIImage)button.TargetGraphic;
        w.Host.MovePointer(w.CentreOf(button.RectTransform));
        Assert.Equal(Color.Green, image.Tint);
        w.Host.Input.ReportPointer(w.CentreOf(button.RectTransform), true);
        w.Host.Frame();
        Assert.Equal(Color.Red, image.Tint);
        // Released elsewhere: no longer pressed, but the press gave it keyboard focus.
        w.Host.Input.ReportPointer(new Vector2(5, 5), false);
        w.Host.Frame();
        Assert.Equal(Color.Black, image.Tint);
        // Clicking empty space takes the selection away, so the tint falls back from the selected
        // to the normal colour.
        w.Host.Click(new Vector2(5, 5));
        Assert.Equal(Color.White, image.Tint);
        // No frame is run before the assertion: the disabled tint has to be applied by setting the
        // property.
        button.Interactable = false;
        Assert.Equal(Color.Blue, image.Tint);
    }

    /// <summary>
    /// Entering runs from the object under the pointer up to its ancestors. Moving between two
    /// children leaves their shared parent entered, so panel logs one enter and one exit over the
    /// whole path.
    /// </summary>
    [Fact]
    public void EnterAndExitRunUpTheParentChainToTheCommonAncestor()
    {
        var w = new UIWorld();
        var events = new List<string>();
        var panel = w.Box("panel", size: new Vector2(600, 300));
        panel.GameObject.AddComponent<Log>().Events = events;
        var left = w.Box("left", panel.Transform, position: new Vector2(-150, 0));
        left.GameObject.AddComponent<Log>().Events = events;
        var right = w.Box("right", panel.Transform, position: new Vector2(150, 0));
        right.GameObject.AddComponent<Log>().Events = events;
        w.Host.Frame();

        w.Host.MovePointer(w.CentreOf(left.RectTransform));
        w.Host.MovePointer(w.CentreOf(right.RectTransform));
        // The corner lies outside the 600 x 300 panel, so the exit runs through the whole chain,
        // child first.
        w.Host.MovePointer(new Vector2(10, 10));
        Assert.Equal(new[] { "left.enter", "panel.enter", "left.exit", "right.enter", "right.exit", "panel.exit" }, events);
    }

    /// <summary>
    /// The item under the pointer has no scroll handler, so the wheel event has to climb to its
    /// parent, list.
    /// </summary>
    [Fact]
    public void TheWheelGoesToTheNearestScrollHandlerAbove()
    {
        var w = new UIWorld();
        var events = new List<string>();
        var list = w.Box("list", size: new Vector2(400, 400));
        list.GameObject.AddComponent<Log>().Events = events;
        var item = w.Box("item", list.Transform);
        w.Host.Frame();
        w.Host.Input.ReportPointer(w.CentreOf(item.RectTransform));
        w.Host.Input.ReportScroll(2);
        w.Host.Frame();
        // Contains is used because the same Log also records the pointer entering the list.
        Assert.Contains("list.scroll 2", events);
    }

    /// <summary>
    /// Two buttons overlap at the canvas centre, the front one inside a CanvasGroup. Zero alpha
    /// changes nothing, switching off raycast blocking lets the click through to the back, and a
    /// group that is not interactable still catches the pointer, so neither button is clicked.
    /// </summary>
    [Theory]
    // group on the front panel: alpha, blocks raycasts, interactable -> who is hit, does the front button click
    [InlineData(1f, true, true, "front", true)]
    [InlineData(0f, true, true, "front", true)]
    [InlineData(1f, false, true, "back", false)]
    [InlineData(1f, true, false, "front", false)]
    public void CanvasGroupsDecideWhatThePointerHits(float alpha, bool blocks, bool interactable, string hit, bool frontClicks)
    {
        var w = new UIWorld();
        var back = w.Button("back", size: new Vector2(300, 300));
        var frontPanel = w.Rect("frontPanel", size: new Vector2(300, 300));
        var group = frontPanel.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = alpha;
        group.BlocksRaycasts = blocks;
        group.Interactable = interactable;
        // A level without a group of its own, so the front button is affected only if group
        // settings are inherited through more than the direct parent.
        var holder = w.Rect("holder", frontPanel);
        var front = w.Button("front", holder);
        var clicked = new List<string>();
        back.OnClick.AddListener(() => clicked.Add("back"));
        front.OnClick.AddListener(() => clicked.Add("front"));
        w.Host.Frame();

        w.Click(front.RectTransform);
        Assert.Equal(hit, w.EventSystem.PointerData.PointerCurrentRaycast.GameObject.Name);
        // Three outcomes are told apart: front clicked, back clicked because it was hit instead,
        // or an empty list when front was hit but swallowed the click.
        Assert.Equal(frontClicks ? new[] { "front" } : hit == "back" ? new[] { "back" } : Array.Empty<string>(), clicked);
    }

    /// <summary>
    /// The outer group stops blocking raycasts for its subtree, and the inner one cuts that
    /// inheritance. Without IgnoreParentGroups on island, only back would be expected in the hits.
    /// </summary>
    [Fact]
    public void AGroupThatIgnoresItsParentsLetsItsSubtreeCatchThePointerAgain()
    {
        var w = new UIWorld();
        var back = w.Box("back", size: new Vector2(300, 300));
        var panel = w.Rect("panel", size: new Vector2(300, 300));
        panel.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var island = w.Rect("island", panel);
        island.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
        var front = w.Box("front", island);
        var hits = new List<RaycastResult>();
        w.Host.Frame();
        // Hits come front to back, so front is listed before the box it covers.
        w.EventSystem.RaycastAll(w.CentreOf(front.RectTransform), hits);
        Assert.Equal(new[] { "front", "back" }, hits.Select(h => h.GameObject.Name));
    }

    /// <summary>
    /// Within a canvas a later sibling lies in front of an earlier one, while between canvases the
    /// sorting order decides. The same list is passed to each raycast without clearing, so the
    /// exact comparisons also rely on RaycastAll replacing its contents.
    /// </summary>
    [Fact]
    public void TheFrontMostTargetWinsAcrossSiblingsAndCanvasSortingOrders()
    {
        var w = new UIWorld();
        w.Box("first");
        w.Box("second");
        var hits = new List<RaycastResult>();
        var centre = new Vector2(667, 375);
        w.Host.Frame();
        w.EventSystem.RaycastAll(centre, hits);
        Assert.Equal(new[] { "second", "first" }, hits.Select(h => h.GameObject.Name));

        // A second root canvas, made after the first. With its sorting order untouched its popup
        // comes first in the hits, and no frame is needed for the raycast to find it.
        var overlay = new GameObject("Overlay", null, rectTransform: true);
        var canvas = overlay.AddComponent<Canvas>();
        w.Box("popup", overlay.Transform);
        w.EventSystem.RaycastAll(centre, hits);
        Assert.Equal("popup", hits[0].GameObject.Name);

        // A lower order puts the whole canvas behind the other, so popup drops from first to last.
        canvas.SortingOrder = -1;
        w.EventSystem.RaycastAll(centre, hits);
        Assert.Equal(new[] { "second", "first", "popup" }, hits.Select(h => h.GameObject.Name));
    }

    /// <summary>
    /// Three boxes share the centre. The two later ones would be in front, but b is no raycast
    /// target and c is inactive, which leaves a; disabling its component then leaves nothing.
    /// </summary>
    [Fact]
    public void HiddenAndDisabledGraphicsAndNonTargetsAreNotHit()
    {
        var w = new UIWorld();
        var a = w.Box("a");
        var b = w.Box("b");
        var c = w.Box("c");
        b.RaycastTarget = false;
        c.GameObject.SetActive(false);
        var hits = new List<RaycastResult>();
        w.EventSystem.RaycastAll(new Vector2(667, 375), hits);
        Assert.Equal(new[] { "a" }, hits.Select(h => h.GameObject.Name));
        a.Enabled = false;
        w.EventSystem.RaycastAll(new Vector2(667, 375), hits);
        Assert.Empty(hits);
    }

    /// <summary>
    /// Hover must be worked out again in each frame, not just when the pointer moves: after the
    /// first move no pointer input is reported, and the scene changes beneath it instead.
    /// </summary>
    [Fact]
    public void APointerStandingStillSeesWhatMovesHidesOrAppearsUnderIt()
    {
        var w = new UIWorld();
        var events = new List<string>();
        var a = w.Box("a", size: new Vector2(100, 100), position: new Vector2(-300, 0));
        var b = w.Box("b", size: new Vector2(100, 100), position: new Vector2(300, 0));
        a.GameObject.AddComponent<Log>().Events = events;
        b.GameObject.AddComponent<Log>().Events = events;
        w.Host.MovePointer(w.CentreOf(a.RectTransform));
        // Three idle frames add nothing, so an enter is not repeated while the same object stays
        // under the pointer.
        w.Host.Frames(3);
        Assert.Equal(new[] { "a.enter" }, events);

        events.Clear();
        // As the later sibling, b covers a once it sits at the same place and takes over the
        // hover.
        b.RectTransform.AnchoredPosition = new Vector2(-300, 0);
        w.Host.Frame();
        Assert.Equal(new[] { "a.exit", "b.enter" }, events);

        events.Clear();
        // Giving up raycasts already makes b exit and a enter; hiding b in the next frame must not
        // send a second exit.
        b.RaycastTarget = false;
        w.Host.Frame();
        b.GameObject.SetActive(false);
        w.Host.Frame();
        Assert.Equal(new[] { "b.exit", "a.enter" }, events);

        events.Clear();
        // With b inactive and a letting raycasts through, nothing is left to enter, so a lone exit
        // is expected.
        a.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        w.Host.Frame();
        Assert.Equal(new[] { "a.exit" }, events);
    }
}
