/*
 * Drives the development stage screen of a started game with simulated mouse input and checks the
 * panel, the company and the saved settings afterwards. xUnit builds a new instance for every test
 * case, so the constructor starts a stocked game, a test calls Open with a game size, and Dispose
 * ends the game. The small size plans with sliders and features alone, while the medium size also
 * asks for a staff member on every area. Game state is reached through the SingleInjectPre
 * singleton, and the drag state is static, which is why the class belongs to a serial collection.
 */
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.States;
using Cartridge.Tests.Common;
using Cartridge.Tests.Core;
using Cartridge.Rules.Staff;
using Cartridge.UI.Development;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Facade;
using Xunit;

namespace Cartridge.Tests.UI.Development;

/// <summary>The development stage screen by the mouse: sliders, features, staff dragged onto the areas, OK and close.</summary>
[Collection(SerialCollection.Name)]
public sealed class DevelopmentStageScreenTests : IDisposable
{
    /// <summary>
    /// One started game for one test case: cash, staff, settings and notifications changed by a
    /// test do not reach the next.
    /// </summary>
    private readonly StartedGame _game = new();
    private readonly ScreenScript _script;
    /// <summary>
    /// Null until Open has run. Tests that leave the screen keep it to look for the message among
    /// the active notifications or to enter the stage again with the same features.
    /// </summary>
    private Notification _message;

    /// <summary>
    /// The game is stocked before the script is made, so the first scripted frame already runs on
    /// the prepared company.
    /// </summary>
    public DevelopmentStageScreenTests()
    {
        DevelopmentScripts.StartStocked(_game);
        _script = new ScreenScript(_game.Host);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Read through the singleton at each use, so no test holds a manager from another started
    /// game.
    /// </summary>
    private static GameManager Manager => SingleInjectPre.Instance.GameManager;

    private Company Company => Manager.company;

    /// <summary>
    /// Looked up from the controller at each use instead of being kept in a field, so it can also
    /// be read after the screen was closed or entered again.
    /// </summary>
    private PanelDevelopmentStage Panel => _game.Controller.GetUIPanel<PanelDevelopmentStage>();

    /// <summary>
    /// Takes the screen to the stage for a game of the given size and keeps the message that led
    /// there. Settings and staff that should be in place at the first showing must be set before
    /// this call.
    /// </summary>
    private void Open(string size)
    {
        _message = DevelopmentScripts.OpenStage(_game, size);
    }

    /// <summary>
    /// Follows one whole planning of a small game: positions 1, 0, 0 on the sliders, one feature
    /// clicked, then OK. The checks afterwards cover the area weights, the money, the message and
    /// the remembered slider positions.
    /// </summary>
    [Fact]
    public void OkWeightsTheAreasPaysTheFeaturesAndPlansTheStage()
    {
        Open("small");
        // Taken before a feature is chosen, because the cost is later worked out as the difference
        // in cash.
        double cash = Company.cash;
        _script.Frames(1).Expect(() => !Panel.containerStaff.ActiveSelf && !Panel.containerStaffTargetSlots.ActiveSelf && !Panel.responsibilityHint.ActiveSelf);
        // Positions 1, 0, 0 become shares of 80, 10 and 10: each area keeps 10, and the remaining
        // 70 is split by position, here wholly to the first.
        Panel.widgetsDevSliders[0].SliderValue = 1;
        Panel.widgetsDevSliders[1].SliderValue = 0;
        Panel.widgetsDevSliders[2].SliderValue = 0;
        // The feature entries are waited for, since First() below would throw on an empty list.
        _script.Until(() => Panel.FeatureEntries().Count > 0);
        var entry = Panel.FeatureEntries().First();
        _script.Click(entry).Click(Panel.buttonConfirm)
            .Until(() => _game.CurrentState == GameStateMain.staticStateName);

        var areas = SingleInjectPre.Instance.Missions.Stage1Missions;
        Assert.Equal(new[] { 80f, 10f, 10f }, areas.Select(a => (float)a.percentage));
        // The first planned item may already have moved from the queue into currentFeature, so
        // both places are counted and the total is 3 in either case.
        Assert.Equal(3, Manager.plannedFeatures.Count + (Manager.currentFeature != null ? 1 : 0));
        var feature = entry.Content;
        Assert.Contains(feature, Company.currentGame.features);
        double cost = cash - Company.cash;
        Assert.True(cost > 0);
        // The log books an expense as a negative amount, so the entry must be exactly the cash
        // difference with its sign turned.
        Assert.Contains(Company.cashLog, e => e.label == "Dev. stage 1" && e.amount == -cost);
        Assert.DoesNotContain(_message, Company.activeNotifications);
        // The settings remember the raw slider positions times 100, not the shares: 100, 0, 0 here
        // although the areas got 80, 10, 10.
        Assert.Equal(new List<float> { 100, 0, 0 }, Manager.uiSettings.stage1SliderValues);
    }

    /// <summary>
    /// In the first two cases id and shown name differ, so an icon looked up by name would miss its
    /// category; the third case has both alike.
    /// </summary>
    [Theory]
    [InlineData("AI", "A.I.", Cartridge.Rules.Technology.ResearchCategory.AI)]
    [InlineData("Graphic", "Graphics", Cartridge.Rules.Technology.ResearchCategory.Graphic)]
    [InlineData("Story/Quests", "Story/Quests", Cartridge.Rules.Technology.ResearchCategory.Story)]
    public void ASliderShowsItsAreasCategoryIconWhateverTheAreasShownName(string id, string name, Cartridge.Rules.Technology.ResearchCategory category)
    {
        Open("small");
        // Problems may have been recorded before this point, so only the growth caused by Populate
        // is checked.
        int problems = _game.Problems.Count;
        var slider = Panel.widgetsDevSliders[0];

        slider.Populate(new Cartridge.Rules.Development.StageMission { id = id, name = name }, 50);

        var config = _game.Container.Resolve<Cartridge.Core.Config.GameConfig>();
        // The expected sprite comes from the same config lookup the game uses, so the test holds
        // no sprite name of its own.
        Assert.Equal(WidgetStaffIcon.CategoryIcon(config, category).Name, slider.imageIcon.Sprite.Name);
        Assert.Equal(problems, _game.Problems.Count);
        // Drawn no smaller than the generated icons may be, in window pixels at the reference size.
        _game.Host.Frames(1);
        foreach (var picture in new[] { slider.imageIcon, slider.imageHint })
        {
            var drawn = Kestrune.Engine.Hosting.ElementProbe.WindowRect(_game.Runtime, picture.RectTransform);
            // The smaller side decides, so a picture squeezed in one direction fails too; half a
            // pixel is allowed for rounding.
            Assert.True(Math.Min(drawn.Width, drawn.Height) >= 26 - 0.5f, picture.GameObject.Name + " is drawn " + drawn.Width + " x " + drawn.Height);
        }
    }

    /// <summary>
    /// The entries are keyed by member id, so this throws for a member the panel has built no entry
    /// for.
    /// </summary>
    private WidgetStaff Entry(Character member) => Panel.widgetsStaff[member.id];

    // The token a staff entry holds now: a fresh copy after every drag out of it.
    private DraggableStaffItem TokenOf(Character member) => Entry(member).StaffSlot.CurrentItem;

    /// <summary>
    /// Adds a member straight to the company, past any hiring screen. The tests call it while the
    /// stage screen is closed, so that the next opening builds the entry. The id also serves as the
    /// slot and must differ from those of the other staff.
    /// </summary>
    private Character Hire(int id, string name)
    {
        // Created by the container's factory, so the member gets its injected dependencies as in
        // the game.
        var member = _game.Container.Resolve<Character.Factory>().Create();
        (member.id, member.slot, member.name) = (id, id, name);
        member.designFactor = member.technologyFactor = 0.5;
        Company.staff.Add(member);
        return member;
    }

    [Fact]
    public void ALargerGameNeedsAResponsibleMemberOnEveryAreaDraggedThereByTheMouse()
    {
        Open("medium");
        var player = Company.PlayerCharacter;
        // The medium size shows the staff list, the target slots and the hint, the three parts the
        // small size hides. OK is then clicked with all slots empty.
        _script.Frames(2).Expect(() => Panel.containerStaff.ActiveSelf && Panel.containerStaffTargetSlots.ActiveSelf && Panel.responsibilityHint.ActiveSelf)
            .Click(Panel.buttonConfirm);
        // The state has not changed, so OK was refused, and the shaking markers below tell the
        // player why.
        Assert.Equal(GameStateDevelopmentStage.staticStateName, _game.CurrentState);
        Assert.All(Panel.staffTargetSlots, slot =>
        {
            Assert.True(RoutineExtensions.IsShaking(slot.WidgetEmpty.Transform));
            // An empty slot shows its marker and nobody's face.
            Assert.True(slot.WidgetEmpty.GameObject.ActiveSelf);
            Assert.False(slot.imageFace.Enabled);
            Assert.Null(slot.CurrentItem);
        });
        // The shakes end (their transforms are kept apart while they run).
        _script.Until(() => Panel.staffTargetSlots.All(slot => !RoutineExtensions.IsShaking(slot.WidgetEmpty.Transform)));

        // The same member for all three areas: the entry keeps a token every time.
        for (int i = 0; i < 3; i++)
        {
            // TokenOf is asked again on every pass, because the token dragged last time now lies
            // in a target slot and the entry holds a new copy.
            _script.Drag(TokenOf(player), Panel.staffTargetSlots[i]).Frames(2);
            Assert.NotNull(TokenOf(player));
            Assert.Equal(Entry(player).StaffSlot.Transform, TokenOf(player).Transform.Parent);
        }
        // A drag out of a slot that ends nowhere puts the token back into it one frame later.
        _script.Drag(Panel.staffTargetSlots[0], new System.Numerics.Vector2(0, -300)).Frames(2)
            .Expect(() => Enumerable.Range(0, 3).All(i => Panel.SlotStaffId(i) == player.id));
        // The parent is compared as well as the id, since a token could still count for the slot
        // while hanging elsewhere in the tree.
        Assert.Equal(Panel.staffTargetSlots[0].Transform, Panel.staffTargetSlots[0].CurrentItem.Transform.Parent);
        Assert.Equal(player.GetShortenedName(), Panel.staffTargetSlots[0].nameText.Text);
        Assert.False(Panel.staffTargetSlots[0].WidgetEmpty.GameObject.ActiveSelf);
        // This static field would block later drags if it stayed set, so it must be empty once the
        // drag is over.
        Assert.Null(DraggableStaffItem.ItemBeingDragged);
        var areas = SingleInjectPre.Instance.Missions.Stage1Missions;
        // The drops are written to the game at once, keyed by area id, before OK is clicked.
        Assert.All(areas, area => Assert.Equal(player.id, Company.currentGame.flags.featureResponsibility[area.id]));

        _script.Click(Panel.buttonConfirm).Until(() => _game.CurrentState == GameStateMain.staticStateName);
        // One member carries all three areas, whose shares add up to 100, and so ends at a
        // workload of 100.
        Assert.Equal(100, player.flags.workload.Value, 3);
    }

    /// <summary>
    /// Walks one set of three slots through placing, replacing and swapping. Each step starts from
    /// the result of the one before, so the order of the drags matters.
    /// </summary>
    [Fact]
    public void ADropReplacesTheOccupantFromTheListAndSwapsBetweenSlots()
    {
        var ada = Hire(41, "Ada Byte");
        Open("medium");
        var player = Company.PlayerCharacter;
        var slots = Panel.staffTargetSlots;
        var areas = SingleInjectPre.Instance.Missions.Stage1Missions;
        // The member id kept for an area, or -1 when the game has no entry for it, which lets an
        // empty slot be compared like a filled one.
        int Responsible(int i) => Company.currentGame.flags.featureResponsibility.TryGetValue(areas[i].id, out int id) ? id : -1;

        _script.Frames(2).Drag(TokenOf(player), slots[0]).Drag(TokenOf(ada), slots[1]).Frames(2);
        Assert.Equal((player.id, ada.id, -1), (Responsible(0), Responsible(1), Responsible(2)));

        // From the list onto an occupied slot: the occupant's token goes, the new member takes the area.
        var occupant = slots[0].CurrentItem;
        _script.Drag(TokenOf(ada), slots[0]).Frames(2);
        // The variable still holds a reference, so this tests the token's conversion to bool,
        // which is false once the object is destroyed, and not whether it is null.
        Assert.False(occupant);
        // Ada now holds areas 0 and 1: a member may take several, and dropping her on the first
        // does not free the second.
        Assert.Equal((ada.id, ada.id), (Responsible(0), Responsible(1)));
        // Children are counted because an old token left under the slot would not show in
        // CurrentItem.
        Assert.Single(slots[0].GetComponentsInChildren<DraggableStaffItem>());

        // From slot to slot: the two swap; onto an empty one the token moves and its old slot empties.
        _script.Drag(TokenOf(player), slots[2]).Frames(2).Drag(slots[1].CurrentItem, slots[2]).Frames(2);
        // Before the swap the areas read Ada, Ada, player. Dragging slot 1 onto slot 2 exchanges
        // the last two, giving Ada, player, Ada.
        Assert.Equal((ada.id, player.id, ada.id), (Responsible(0), Responsible(1), Responsible(2)));
        // The name labels must follow the tokens; "Ada Byte" is shortened to "A. Byte".
        Assert.Equal(("A. Byte", player.GetShortenedName()), (slots[2].nameText.Text, slots[1].nameText.Text));
        _script.Drag(slots[0].CurrentItem, slots[1]).Frames(2);
        // Slots 0 and 1 held Ada and the player and have changed places; slot 2 is not touched.
        Assert.Equal((player.id, ada.id), (Responsible(0), Responsible(1)));

        // A copy dragged out of the list and dropped on another entry (which takes no tokens) is not kept.
        int tokens = Panel.GetComponentsInChildren<DraggableStaffItem>().Length;
        _script.Drag(TokenOf(player), Entry(ada).StaffSlot).Frames(2);
        // The same number of tokens in the whole panel shows that the copy was removed and the
        // entry still has its own.
        Assert.Equal(tokens, Panel.GetComponentsInChildren<DraggableStaffItem>().Length);
        Assert.Equal((player.id, ada.id, ada.id), (Responsible(0), Responsible(1), Responsible(2)));

        // Every slot filled: the workload bars show each member's share of the stage against an even split.
        var shares = Panel._getSelectedFeaturePercentages();
        double team = SingleInjectPre.Instance.General.getOptimalTeamSize(Company.currentGame);
        // A load is the share times the best team size divided by 3. With a share of 40 and a team
        // of 3 that is 40 %, with a team of 6 it is 80 %. Halves round to the even number, as in
        // the panel.
        Assert.Equal(Math.Round(shares[0] * team / 3, MidpointRounding.ToEven) + " %", Entry(player).textWorkLoad.Text);
        // Ada holds two areas, so their shares are added first and rounded once; rounding each
        // alone could be off by one.
        Assert.Equal(Math.Round((shares[1] + shares[2]) * team / 3, MidpointRounding.ToEven) + " %", Entry(ada).textWorkLoad.Text);
    }

    [Fact]
    public void AStageOpenedAgainShowsTheResponsibilitiesKeptInTheGame()
    {
        var ada = Hire(42, "Ada Byte");
        Open("medium");
        var player = Company.PlayerCharacter;
        _script.Frames(2);
        // Gives slots 0 and 2 to the player and slot 1 to Ada, so that her leaving opens a gap
        // between two filled slots.
        for (int i = 0; i < 3; i++) _script.Drag(TokenOf(i == 1 ? ada : player), Panel.staffTargetSlots[i]);
        // Closed without OK: the responsibilities must survive even though the stage was not
        // planned.
        _script.Click(Panel.buttonClose).Until(() => _game.CurrentState == GameStateMain.staticStateName);

        // The member who left counts as nobody: that slot stays empty and blocks OK.
        Company.staff.Remove(ada);
        _game.ChangeState(GameStateDevelopmentStage.staticStateName, new Cartridge.UI.Framework.Facade.UIModalEnterParams { features = _message.features, options = new UIModalOptions { notification = _message } });
        // The slots fill from the ids kept in the game; an id with no staff member behind it gives
        // null instead of an error.
        _script.Frames(2).Expect(() => Panel.SlotStaffId(0) == player.id && Panel.SlotStaffId(1) == null && Panel.SlotStaffId(2) == player.id);
        Assert.Equal(player.GetShortenedName(), Panel.staffTargetSlots[2].nameText.Text);
        _script.Click(Panel.buttonConfirm).Frames(1);
        Assert.Equal(GameStateDevelopmentStage.staticStateName, _game.CurrentState);
        Assert.True(RoutineExtensions.IsShaking(Panel.staffTargetSlots[1].WidgetEmpty.Transform));
        // Only the gap is pointed out: the filled slot stays still.
        Assert.False(RoutineExtensions.IsShaking(Panel.staffTargetSlots[0].WidgetEmpty.Transform));
        _script.Until(() => !RoutineExtensions.IsShaking(Panel.staffTargetSlots[1].WidgetEmpty.Transform));
    }

    [Fact]
    public void AMemberHiredSinceTheLastStageGetsAnEntryWithoutAnError()
    {
        // The first opening builds the staff entries without Ada. The second must then add hers,
        // even while the sliders are moving and updating the workloads.
        Open("medium");
        _script.Click(Panel.buttonClose).Until(() => _game.CurrentState == GameStateMain.staticStateName);
        var ada = Hire(43, "Ada Byte");
        // Sliders set to other shares than they show move as the screen opens.
        Manager.uiSettings.stage1SliderValues = new List<float> { 20, 40, 40 };
        // Counted just before the second opening, so errors logged earlier do not matter.
        int errors = _game.Log.Entries.Count(e => e.Severity == Kestrune.Common.Logging.LogSeverity.Error);

        _game.ChangeState(GameStateDevelopmentStage.staticStateName, new Cartridge.UI.Framework.Facade.UIModalEnterParams { features = _message.features, options = new UIModalOptions { notification = _message } });
        _script.Frames(2);

        Assert.True(Panel.widgetsStaff.ContainsKey(ada.id));
        Assert.Equal(errors, _game.Log.Entries.Count(e => e.Severity == Kestrune.Common.Logging.LogSeverity.Error));
    }

    /// <summary>
    /// Calls the drag handlers directly, because the script's mouse cannot show a second pointer or
    /// two drags at once. Pointer 1 stands for the extra pointer and -1 for the mouse.
    /// </summary>
    [Fact]
    public void OnlyTheFirstPointerDragsAndOnlyOneTokenAtATime()
    {
        Open("medium");
        var player = Company.PlayerCharacter;
        _script.Frames(2);
        var token = TokenOf(player);
        var second = new Kestrune.Engine.UI.PointerEventData(null) { PointerId = 1 };
        token.OnBeginDrag(second);
        // The extra pointer is ignored outright: no drag has begun that the mouse would have to
        // wait for.
        Assert.Null(DraggableStaffItem.ItemBeingDragged);
        var mouse = new Kestrune.Engine.UI.PointerEventData(null) { PointerId = -1 };
        token.OnBeginDrag(mouse);
        Assert.Same(token, DraggableStaffItem.ItemBeingDragged);
        var other = TokenOf(player);
        // Starting the drag already put a fresh copy into the entry, which gives the test a second
        // token to try.
        Assert.NotSame(token, other);
        other.OnBeginDrag(mouse);
        // The second start is refused while the first token is in hand, so the static field still
        // names the first.
        Assert.Same(token, DraggableStaffItem.ItemBeingDragged);
        token.OnEndDrag(mouse);
        _script.Frames(2);
        Assert.Null(DraggableStaffItem.ItemBeingDragged);
        // Nothing took the token, so it ends up under its entry's slot again a frame or two later.
        Assert.Equal(Entry(player).StaffSlot.Transform, token.Transform.Parent);
    }

    /// <summary>
    /// The bar is full from a load of 1. Beyond that the colour moves to red at twice the excess,
    /// so 1.25 gives 0.5, and 1.6 is held at 1. The text goes on past 100 %.
    /// </summary>
    [Theory]
    [InlineData(1.25, 1.0, 0.5, "125 %")]
    [InlineData(0.5, 0.5, 0.0, "50 %")]
    [InlineData(1.6, 1.0, 1.0, "160 %")]
    [InlineData(0.0, 0.0, 0.0, "0 %")]
    public void TheWorkloadBarFillsToAFullLoadAndTurnsRedPastIt(double load, float fill, float red, string text)
    {
        Open("medium");
        _script.Frames(2);
        var entry = Entry(Company.PlayerCharacter);
        entry.SetWorkLoad(load);
        // The right anchor of the bar is its filled part, from 0 to 1, so an overload must not
        // push it past 1.
        Assert.Equal(fill, entry.progressWorkLoad.RectTransform.AnchorMax.X, 4);
        Assert.Equal(Kestrune.Engine.Color.Lerp(entry.colorWorkLoadNone, entry.colorWorkLoadFull, red), entry.progressWorkLoad.Color);
        Assert.Equal(text, entry.textWorkLoad.Text);
    }

    [Fact]
    public void ClosingLeavesTheStageToPlanWithItsMessageWaiting()
    {
        Open("small");
        Panel.widgetsDevSliders[2].SliderValue = 0.2f;
        _script.Click(Panel.buttonClose).Until(() => _game.CurrentState == GameStateMain.staticStateName);
        Assert.Contains(_message, Company.activeNotifications);
        // Closing plans nothing, yet the slider position is kept below: 0.2 on the slider is
        // remembered as 20.
        Assert.Empty(Manager.plannedFeatures);
        Assert.Equal(20, Manager.uiSettings.stage1SliderValues[2], 3);
    }

    /// <summary>
    /// The fills are running sums of the shares. In the third case the missing slider counts as
    /// 0.3333, so the positions add up to 0.9333. The first share is 0.1 + 0.7 * 0.2 / 0.9333 =
    /// 0.25, and the first two together give 0.65.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0, 0, 0 }, new[] { 1f / 3, 2f / 3, 1f })]
    [InlineData(new float[] { 100, 0, 0 }, new[] { 0.8f, 0.9f, 1f })]
    [InlineData(new float[] { 20, 40 }, new[] { 0.1f + 0.7f * 0.2f / 0.93333334f, 0.2f + 0.7f * 0.6f / 0.93333334f, 1f })]
    public void TheTimeBarStacksTheSharesOfTheRememberedPositions(float[] remembered, float[] fills)
    {
        // Set before Open, since the sliders take the remembered positions as the screen opens.
        Manager.uiSettings.stage1SliderValues = new List<float>(remembered);
        Open("small");
        var step = Panel.widgetDevelopmentStep;
        // A short list leaves the missing sliders at a third.
        var expected = Enumerable.Range(0, 3).Select(i => (i < remembered.Length ? remembered[i] : 33.333332f) / 100f);
        Assert.Equal(expected, step.GetSliderValues());
        // The bar's parts are numbered from the back: TimeFill(2) ends the first area, TimeFill(1)
        // the second, and TimeFill(0) is always full.
        Assert.Equal(fills, new[] { step.TimeFill(2), step.TimeFill(1), step.TimeFill(0) }, new FloatClose());
        // Each area's part of the bar is drawn in its slider's colour.
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(Panel.sliderColors[i], Panel.widgetsDevSliders[i].sliderFillImage.Color);
            // The same reversal as for the fills: slider i belongs to part 2 - i.
            Assert.Equal(Panel.sliderColors[i], step.timeAllocation[2 - i].Color);
        }
        // Without this the colour checks above would also pass if all three areas shared one
        // colour.
        Assert.Equal(3, Panel.sliderColors.Distinct().Count());
    }

    /// <summary>
    /// Compares the computed fills within 0.0001, as float sums may differ in their last digits.
    /// </summary>
    private sealed class FloatClose : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) < 1e-4f;

        /// <summary>
        /// Two values that count as equal must have the same hash, which closeness cannot promise
        /// for any finer hash, so one constant serves all.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }

    [Fact]
    public void ADraggedSliderHandleMovesTheTimeBarAndTheAreaTitles()
    {
        // Three equal positions put the first area at a third of the bar, leaving room for it to
        // grow.
        Manager.uiSettings.stage1SliderValues = new List<float> { 50, 50, 50 };
        Open("small");
        var step = Panel.widgetDevelopmentStep;
        _script.Until(() => Panel.FeatureEntries().Count > 0);
        var slider = Panel.widgetsDevSliders[0];
        float front = step.TimeFill(2);
        // The handle itself is dragged, 150 to the right, so the slider's own input handling is
        // covered and not just its value.
        _script.Drag(slider.slider.HandleRect.GameObject, new System.Numerics.Vector2(150, 0)).Frames(1);
        Assert.True(slider.SliderValue > 0.6f);
        Assert.True(step.TimeFill(2) > front);
        // The label shows the share after weighting, not the position of the handle.
        Assert.Equal(PanelDevelopmentStage.Percent(Panel._getSelectedFeaturePercentages()[0]), slider.textShare.Text);
        var level = _game.Container.Resolve<Cartridge.Rules.Progress.LevelCalculator>().getMissionLevel(SingleInjectPre.Instance.Missions.Stage1Missions[0]);
        // The level is rounded down, so 2.9 still reads "Lvl. 2".
        Assert.Equal("Lvl. " + Math.Floor(level), slider.textLevel.Text);

        // A chosen feature of an area puts the area's efficiency on the title of its block once it is not 100 %.
        var area = SingleInjectPre.Instance.Missions.Stage1Missions[0];
        var block = Panel.categoryGrids.First(g => g.GameObject.ActiveSelf && g.ResearchCategory == SingleInjectPre.Instance.Research.GetCategory(area.id));
        var entry = Panel.FeatureEntries().First(e => e.Content.category == area.id);
        // The title reacts to chosen features, so the entry is clicked unless it is chosen
        // already.
        if (!entry.IsSelected) _script.Click(entry);
        double e = Math.Round(SingleInjectPre.Instance.General.getFeatureEfficiencyFromMissionFocus(Company.currentGame, new List<Cartridge.Rules.Technology.ResearchItem> { entry.Content }, Panel._getSelectedFeaturePercentages()[0]), MidpointRounding.ToEven);
        // An efficiency that rounds to 100 is left out and the title is the area's name alone;
        // otherwise the percentage follows it.
        Assert.Equal(e == 100 ? area.name : area.name + " " + PanelDevelopmentStage.Percent(e), block.WidgetCategoryBackground.Title);
    }

    /// <summary>
    /// Run with hints off and on, because the setting must make no difference while no weighting is
    /// known.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutAKnownWeightingEverySliderShowsTheEmptyHint(bool hints)
    {
        Manager.setHintsEnabled(hints);
        Open("small");
        Assert.All(Panel.widgetsDevSliders, slider =>
        {
            // This is the text "null", the name of the empty picture, and not a missing reference.
            Assert.Equal("null", slider.HintName);
            Assert.True(slider.imageHint.Enabled);
        });
    }

    /// <summary>
    /// One and two minus signs differ: "-" is still "gen" and only "--" turns "bad". A null hint
    /// gives the picture name "null".
    /// </summary>
    [Theory]
    [InlineData("+++", "good")]
    [InlineData("++", "good")]
    [InlineData("-", "gen")]
    [InlineData("--", "bad")]
    [InlineData("---", "bad")]
    [InlineData(null, "null")]
    public void AWeightingHintPicksItsPicture(string hint, string picture) => Assert.Equal(picture, WidgetDevelopmentSlider.HintImageName(hint));

    /// <summary>
    /// Each share is 10 plus 70 times the position over the sum of positions: 100, 50, 0 gives 10 +
    /// 70 * 100 / 150 = 56.67, then 33.33 and 10. Only proportions count, so 50, 0, 0 yields 80,
    /// 10, 10. All zeros cannot be divided and give equal thirds.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 33.333332f, 33.333332f, 33.333332f)]
    [InlineData(50, 0, 0, 80, 10, 10)]
    [InlineData(50, 50, 50, 33.333336f, 33.333336f, 33.333336f)]
    [InlineData(100, 50, 0, 56.666668f, 33.333336f, 10)]
    public void SharesKeepTenForEveryAreaAndAddUpToAHundred(float a, float b, float c, float ea, float eb, float ec)
    {
        var shares = PanelDevelopmentStage.ConvertToDisplayValues(new[] { a, b, c });
        // Compared exactly, which is why the thirds for all zeros and for three equal positions
        // differ in their last digit.
        Assert.Equal(new[] { ea, eb, ec }, shares);
        Assert.Equal(100, shares.Sum(), 3);
    }
}
