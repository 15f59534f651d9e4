using Cartridge.Core.States;
using Cartridge.Rules.Staff;
using Cartridge.UI.Development;
using Cartridge.UI.Framework.Facade;
using Cartridge.UI.Framework.Notifications;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Kestrune.Engine;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.UI;

namespace Cartridge.Core.Startup;

/// <summary>
/// Brings a headless game, step by step as a player would where the game allows it, into the state each reference mock
/// shows, and hands each to the caller for its picture: the kit preview over the start screen, then a new company's
/// concept, its office with the game in work and the command menu open, a decision message in English and Chinese, and
/// the staff list. Where a new company cannot be there (games on the market, more staff), the state is put in place and
/// the description says so.
/// </summary>
public static class LookTour
{
    /// <summary>The mocks in the order the tour reaches them, as file names without ".png".</summary>
    public static readonly string[] Mocks = ["kit", "concept", "office_hud", "dialog", "dialog_zh", "list"];

    public const string GameTitle = "Beat Rocket";

    /// <summary>How the tour's game starts: with the kit preview over its start screen.</summary>
    public static GameStartOptions StartOptions => new() { Preview = Cartridge.UI.Framework.Panels.KitPreview.PreviewName };

    /// <summary>Registers the game's scenes on a new host as the tour starts it, and loads the start scene.</summary>
    public static void Begin(HeadlessHost host)
    {
        GameScenes.Register(host.Runtime.Scenes, StartOptions);
        host.Runtime.Scenes.Load(GameScenes.StartScene);
    }

    /// <summary>
    /// Runs the whole tour on a host begun with <see cref="StartOptions"/>; <paramref name="shoot"/> is called with each
    /// mock's name and a line saying which real state is on screen.
    /// </summary>
    public static void Run(HeadlessHost host, Action<string, string> shoot)
    {
        Until(host, () => GameController.Instance?.FsmSystem?.CurrentStateName == GameStateSplashScreen.staticStateName, "the start screen");
        GameController.Instance.SetLanguageABV("en");
        var canvas = host.Runtime.Find(GameScenes.ScreensCanvasPath);
        Until(host, () => canvas.Transform.Find(KitName) != null, "the kit preview");
        host.Frames(10);
        shoot("kit", "the kit preview (--preview kit) over the start screen");
        canvas.Transform.Find(KitName).GameObject.SetActive(false);

        ScreenGallery.IntoTheOffice(host);
        var controller = GameController.Instance;
        controller.SetLanguageABV("en");
        var manager = controller.gameManager;
        var company = manager.company;
        // A weekly message arriving meanwhile would open over the screens looked at.
        manager.pause(true, false);

        var concept = controller.GetUIPanel<PanelDevelopNewGame>();
        manager.transitionToState(Simulation.GameManagerState.CreateGame);
        var definition = company.activeNotifications.Last(n => n.header == Notifications.Notification.tagGameDefinition);
        controller.ChangeStateNoFade(GameStateDevelopNewGame.staticStateName, new UIModalEnterParams { notification = definition });
        host.Frames(5);
        Press(host, concept.inputName);
        // The field comes with the next game's default name.
        for (int i = 0; i < 40; i++) host.PressKey(Key.Backspace);
        host.Type(GameTitle);
        Press(host, concept.buttonTopic);
        PickFirst(host, concept);
        Press(host, concept.genreButton0);
        PickFirst(host, concept);
        Press(host, concept.platformButton0);
        PickFirst(host, concept);
        // Back in the name field, as the mock shows it typed with the caret and its counter.
        Press(host, concept.inputName);
        host.Frames(10);
        shoot("concept", "a new company (Y1, level 1) planning its first game: name typed, topic, genre and platform picked by the mouse");

        Press(host, concept.buttonNext);
        var feature = concept.featureList.Items.FirstOrDefault(i => i.ActiveInHierarchy);
        if (feature != null) Press(host, feature.RectTransform);
        Press(host, concept.buttonConfirm);
        var stage = controller.GetUIPanel<PanelDevelopmentStage>();
        Until(host, () => controller.FsmSystem.CurrentStateName == GameStateDevelopmentStage.staticStateName, "the first development stage");
        host.Frames(20);
        Press(host, stage.buttonConfirm);
        Until(host, () => controller.FsmSystem.CurrentStateName == GameStateMain.staticStateName, "the office with the game in work");
        manager.resume(true, false);
        // The points fly to the card as bubbles: on some starts the founder's first ones take long, and the card shows
        // what came; a message the week brings meanwhile is read and closed, as a player would.
        var dialog = controller.GetUIPanel<PanelNotifications>();
        // A stage may also end first; its screen is confirmed as the first one was.
        for (int round = 0; round < 5; round++)
        {
            host.RunUntil(() => company.currentGame?.designPoints + company.currentGame?.technologyPoints >= 4 || dialog.IsNotificationVisible
                || controller.FsmSystem.CurrentStateName == GameStateDevelopmentStage.staticStateName, 3000);
            if (controller.FsmSystem.CurrentStateName == GameStateDevelopmentStage.staticStateName && !dialog.IsNotificationVisible)
            {
                host.Frames(20);
                Press(host, stage.buttonConfirm);
                Until(host, () => controller.FsmSystem.CurrentStateName == GameStateMain.staticStateName, "the office after a stage");
                continue;
            }
            if (!dialog.IsNotificationVisible) break;
            dialog.ClickButton(0);
            host.Frames(10);
        }
        manager.pause(true, false);
        var work = company.currentGame;
        OnTheMarket(company);
        controller.GetUIPanel<PanelGameEvents>().RebuildSalesCards(company);
        controller.GetUIPanel<PanelSideNotifications>().SpawnImmediate(new Notifications.Notification("Local news", "The local paper wrote about us.")
        {
            iconType = Notifications.NotificationIconType.LocalNewsAndMedia,
        }, true);
        var office = controller.GetUIPanel<PanelMain>();
        var area = ElementProbe.WindowRect(host.Runtime, office.buttonMainArea.RectTransform);
        var at = new System.Numerics.Vector2(area.X + area.Width * 0.46f, area.Y + area.Height * 0.33f);
        host.Click(at);
        host.Frames(30);
        if (office.activeMenuItems is { Count: > 0 } items) host.MovePointer(ElementProbe.WindowRect(host.Runtime, items[0].GameObject.RectTransform).Center);
        host.Frames(10);
        shoot("office_hud", "the same company's office (Y1, level 1) with \"" + GameTitle + "\" in stage " + manager.getCurrentDevStage() + " (" + work.designPoints + " design, " + work.technologyPoints + " technology points so far), the command menu open at a click, its first entry under the pointer; "
            + "a side card; two games on the market put in its game log (a new company has released none)");
        // Closed by the back key: a second click would land on the entry under the pointer. Closing the menu resumes
        // the game, which could end the stage and open its screen under the dialogs to come.
        host.PressKey(Key.Escape);
        host.Frames(1);
        manager.pause(true, false);
        // The messages the weeks so far brought would open over the tour's own decision.
        company.notifications.Clear();
        host.Frames(9);

        foreach (var (mock, code) in new[] { ("dialog", "en"), ("dialog_zh", "zh") })
        {
            controller.SetLanguageABV(code);
            host.Frames(2);
            // A message of the game's own that came meanwhile (the week's news) is read and closed first.
            for (int round = 0; round < 5 && dialog.IsNotificationVisible; round++)
            {
                dialog.ClickButton(0);
                host.Frames(10);
            }
            var message = SingleInjectPre.Instance.DecisionNotifications.localNewsPaper.getNotification(company, null);
            // With a picture: a game's topic, as the game's topic messages show it.
            message.image = company.currentGame?.topic?.id;
            dialog.ShowGenericNotification(message, (_, _, _) => { }, null);
            host.Frames(20);
            // A side card may open a message of its own over the decision: that one is closed and the decision shown again.
            for (int round = 0; round < 5 && dialog.CurrentNotification != message; round++)
            {
                if (dialog.IsNotificationVisible) dialog.Dismiss(dialog.CurrentNotification);
                host.Frames(10);
                if (dialog.IsNotificationVisible) continue;
                dialog.ShowGenericNotification(message, (_, _, _) => { }, null);
                host.Frames(20);
            }
            shoot(mock, "the game's own \"Local News\" interview decision over the office, with the picture of the game's topic (" + (code == "zh" ? "Chinese" : "English") + ")");
            dialog.Dismiss(message);
            host.Frames(10);
        }
        controller.SetLanguageABV("en");
        host.Frames(2);

        // The new-company screen names the founder; the tour's company was founded without it.
        company.PlayerCharacter.name = "Sam Carter";
        // The first office has the founder's desk alone: the members come with the second office and the management
        // course, which gives it its five desks.
        company.currentLevel = 2;
        company.maxStaff = Rules.Staff.Training.ManagementCourseDesks;
        Hire(company, 3);
        SingleInjectPre.Instance.VisualsManager.reset();
        controller.ChangeStateNoFade(GameStateStaffList.staticStateName, new UIModalEnterParams());
        var list = controller.GetUIPanel<PanelStaffList>();
        // The rows come in one after another.
        Until(host, () => list.Entries.Count(e => e.GameObject.ActiveInHierarchy) == company.staff.Count, "every row of the staff list");
        host.Frames(20);
        shoot("list", "the staff list of the founder (named as the new-company screen would) and three members put in the company, moved to the second office with the management course's "
            + Rules.Staff.Training.ManagementCourseDesks + " desks");
    }

    /// <summary>The name of the kit preview's plate on the screens canvas.</summary>
    public const string KitName = "kit";

    // Two released games still selling, with a few weeks of sales each, as the weekly sales leave them.
    private static void OnTheMarket(Model.Company company)
    {
        var weeks = new[] { new List<double> { 2000, 4500, 7000, 9000, 11000, 12500, 13000, 14500, 15500, 16000 }, new List<double> { 16000, 13000, 11000, 9000, 7000, 5500, 4500, 3500, 3000 } };
        string[] titles = ["Dungeon Diner", "Pixel Pals"];
        for (int i = 0; i < titles.Length; i++)
        {
            var game = SingleInjectPre.Instance.Container.Resolve<Model.Game.Factory>().Create(company);
            (game.id, game.title, game.unitPrice, game.currentSalesRank) = ("look-" + i, titles[i], 20, i == 0 ? 3 : 17);
            (game.salesCashLog, game.totalSalesCash, game.currentSalesCash, game.totalUnitsSold) = (weeks[i], weeks[i].Sum(), weeks[i][^1], weeks[i].Sum() / 20);
            game.releaseWeek = (int)company.currentWeek;
            company.gameLog.Add(game);
        }
    }

    private static void Hire(Model.Company company, int count)
    {
        (string Name, double Design, double Technology, double Salary, Sex Sex, int Body, int Head)[] staff =
            [("Priya Nair", 0.7, 0.3, 3900, Sex.female, 10, 11), ("Maya Okafor", 0.35, 0.8, 4800, Sex.female, 12, 9), ("Walter Brandt", 0.45, 0.9, 6200, Sex.male, 4, 7)];
        foreach (var (name, design, technology, salary, sex, body, head) in staff.Take(count))
        {
            var member = company.CreateInitialCharacter(company.staff.Max(m => m.id) + 1);
            (member.name, member.slot, member.designFactor, member.technologyFactor, member.salary) = (name, company.staff.Count, design, technology, salary);
            // Looks of their own, as hiring would draw them, so each face differs.
            (member.sex, member.flags.body, member.flags.head) = (sex, body, head);
            company.staff.Add(member);
        }
    }

    private static void PickFirst(HeadlessHost host, PanelDevelopNewGame concept)
    {
        host.Frames(5);
        var entry = concept.pickerList.Items.Select(i => i.GetComponent<ConceptEntry>()).FirstOrDefault(e => e != null && e.IsAvailable && e.IsUsable);
        if (entry == null) throw new InvalidOperationException("The concept's picker offered nothing to pick.");
        Press(host, entry.GameObject.RectTransform);
    }

    private static void Press(HeadlessHost host, Component control) => Press(host, control.GameObject.RectTransform);

    private static void Press(HeadlessHost host, RectTransform rect)
    {
        host.Frames(2);
        host.Click(ElementProbe.WindowRect(host.Runtime, rect).Center);
        host.Frames(3);
    }

    private static void Until(HeadlessHost host, Func<bool> condition, string what, int frames = 900)
    {
        if (!host.RunUntil(condition, frames)) throw new InvalidOperationException("The look tour's game did not reach " + what + " (it shows "
            + GameController.Instance?.FsmSystem?.CurrentStateName + ").");
    }
}
