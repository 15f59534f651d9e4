/*
 * Lays out the task screen and binds its parts to fields by node path. Tree puts a row of two tabs
 * above a group holding the daily, main and invest pages, whose own Tree methods build them. Tab
 * makes each tab button, and KeyRow gives pages a shared pair of foot keys. Which page shows is
 * decided later, in RefreshPanels.
 */
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Management;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Office;

public partial class PanelTask
{
    public const string TextTitle = "Task Screen Title";
    public const string TextDailyTab = "Daily Task";
    public const string TextMainTab = "Main Tasks";

    /// <summary>
    /// Each path must match the Name values set in the tree ("content", "tabs", "daily"), so rename
    /// both together.
    /// </summary>
    [Ui("body/content/tabs/daily")] public WidgetCategoryTabButton dailyTab;
    [Ui("body/content/tabs/main")] public WidgetCategoryTabButton mainTab;
    [Ui("body/content/pages/daily")] public DailyTaskPanel dailyPanel;
    [Ui("body/content/pages/main")] public MainTaskPanel mainPanel;
    [Ui("body/content/pages/invest")] public MainTaskSubPanel subPanel;

    public static Node Tree(Theme t) => ScreenFrame.Of<PanelTask>(t, TextTitle,
        new Column
        {
            Name = "content", Place = Place.Fill, Spacing = t.Space(3),
            Children =
            {
                new Row { Name = "tabs", Height = t.ButtonHeightSmall, Spacing = 6, Children = { Tab(t, "daily", TextDailyTab), Tab(t, "main", TextMainTab) } },
                new Group { Name = "pages", Flex = 1, Children = { DailyTaskPanel.Tree(t), MainTaskPanel.Tree(t), MainTaskSubPanel.Tree(t) } },
            },
        });

    /// <summary>The keys at the foot of a page: a plain one at the left, the page's "OK" at the right.</summary>
    public static Node KeyRow(Theme t, string leftName, string leftKey, string okName) => new Row
    {
        Name = "keys", Height = t.ButtonHeight, Spacing = t.Space(3),
        Children =
        {
            new TextButton(leftKey) { Name = leftName, Flex = 1, Components = { typeof(ABVButtonContainer) } },
            new TextButton("OK") { Name = okName, Flex = 1, Style = ButtonStyle.Primary, Components = { typeof(ABVButtonContainer) } },
        },
    };

    /// <summary>
    /// The dailyTab and mainTab fields need a WidgetCategoryTabButton on this node, so the
    /// component is added here.
    /// </summary>
    private static Node Tab(Theme t, string name, string key) => new TextButton(key)
    {
        Name = name, Flex = 1, Components = { typeof(ABVButtonContainer), typeof(WidgetCategoryTabButton) },
        Setup = go =>
        {
            // Both states get their colours once; afterwards RefreshPanels only switches
            // IsSelected.
            var tab = go.GetComponent<WidgetCategoryTabButton>();
            (tab.selectedFace, tab.plainFace) = (t.AccentDeep, t.Well);
            (tab.selectedInk, tab.plainInk) = (t.OnAccent, t.Button(ButtonStyle.Secondary).Text);
        },
    };
}
