/*
 * Runs the search for new staff: the player picks a hiring test and a budget, sees the cost and
 * confirms. OnInitOnce ties the tests to the toggles by index, and OnEnter selects the first one.
 * OnButtonHireTest and the slider both lead to updateCost, which keeps sliderPos, hireCosts and
 * the cost line in step. OnButtonConfirm then either opens the special staff list or starts a paid
 * search. The hiring guide runs alongside, moving on when the second test is picked and blocking
 * the way out until it is done.
 */
using Cartridge.Core.Simulation;
using Cartridge.Core.States;
using Cartridge.Core.Tools;
using Cartridge.Rules.Staff;
using Cartridge.Tutorial.Guides;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Office;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Management;

/// <summary>
/// The staff search: one of four hiring tests and a budget; confirming pays and starts the search, whose applicants
/// arrive with a message some weeks later. The special staff test costs nothing and leads to the special staff list.
/// </summary>
public class PanelFindStaff : AbstractPausingPanel
{
    public const string TextTitle = "Find Staff";
    public const string TextStartLooking = "Start looking";
    public const string TextCost = "Cost: {0}";
    public const string TextBudget = "Budget";

    [Inject] private Cartridge.UI.Framework.Facade.UI ui;
    [Inject(Optional = true)] private Cartridge.Tutorial.Tutorial tutorial;
    [Inject] private NoviceGuidanceManager guides;

    [Ui("header/close")] public Button buttonClose;
    [Ui("body/confirm")] public ABVButtonContainer buttonConfirm;
    [Ui("body/form/tests/0")] public ABVToggleContainer toggle0;
    [Ui("body/form/tests/1")] public ABVToggleContainer toggle1;
    [Ui("body/form/tests/2")] public ABVToggleContainer toggle2;
    [Ui("body/form/tests/3")] public ABVToggleContainer toggle3;
    /// <summary>
    /// Slider and sliderBg are two components of the same node: one gives the budget, the other is
    /// dimmed while the budget does not apply.
    /// </summary>
    [Ui("body/form/budget/slider")] public Slider sliderBudget;
    [Ui("body/form/budget/slider")] public UIImage sliderBg;
    [Ui("body/special")] public GameObject specialIcon;
    [Ui("body/form/costs")] public RichTextUI textCosts;

    public List<ABVToggleContainer> buttonsOptions = new();
    public List<HireTest> hireTests = new();
    /// <summary>
    /// Keeps its last value when the screen is entered without a slot number, and is handed to
    /// startSearch.
    /// </summary>
    public int hiringSlot = 1;
    /// <summary>
    /// Set by updateCost for the ordinary tests and compared with the cash on confirming; the
    /// special test leaves it untouched.
    /// </summary>
    public double hireCosts;
    /// <summary>
    /// The last budget set for an ordinary test, kept while the special test holds the slider at 0.
    /// </summary>
    public float sliderPos;
    public string selectedTests = string.Empty;
    public Color colorTextCostsOnInit;

    public static Node Tree(Theme t)
    {
        var tests = new Row { Name = "tests", Spacing = t.Gap, Height = t.ButtonHeight };
        for (int i = 0; i < 4; i++) tests.Children.Add(TestToggle(t, i));
        return ScreenFrame.Of<PanelFindStaff>(t, TextTitle,
            new Column
            {
                Name = "form", Spacing = t.Space(3), Place = Place.Inset(0, 0, 0, t.ButtonHeight + t.Gap),
                Children =
                {
                    tests,
                    new Row
                    {
                        Name = "budget", Spacing = t.Gap, Height = 40,
                        Children =
                        {
                            new Text(TextBudget) { Name = "label", Role = TextRole.Label, Wrap = false, Width = 180 },
                            new SliderBar { Name = "slider", Min = 0, Max = 100, WholeNumbers = true, Flex = 1 },
                        },
                    },
                    new Text { Name = "costs", Role = TextRole.Title, Wrap = false, Height = 36 },
                },
            },
            new Icon("category_training_specialists") { Name = "special", Active = false, Place = Place.At(0.5f, 0.5f, 96, 96, 0, 60) },
            new TextButton(TextStartLooking)
            {
                Name = "confirm", Style = ButtonStyle.Primary, Components = { typeof(ABVButtonContainer) },
                Place = Place.At(1, 1, 260, t.ButtonHeight),
            });
    }

    /// <summary>
    /// The digit used as name is the last part of the paths body/form/tests/0 to 3. Setup hands the
    /// accent bar to the toggle, which shows it as the selection mark.
    /// </summary>
    private static Node TestToggle(Theme t, int index) => new TextButton
    {
        Name = index.ToString(System.Globalization.CultureInfo.InvariantCulture), Style = ButtonStyle.Secondary, Flex = 1,
        Components = { typeof(ABVToggleContainer) },
        Children = { new Box { Name = "selected", Color = t.Accent, CatchesPointer = false, Active = false, Place = Place.Bottom(4) } },
        Setup = go => go.GetComponent<ABVToggleContainer>().goSelected = go.Transform.Find("selected")?.GameObject,
    };

    protected override void OnInitOnce()
    {
        base.OnInitOnce();
        // Taken before updateCost can turn the text red, so there is a normal colour to go back
        // to.
        colorTextCostsOnInit = textCosts.Color;
        hireTests = StaffSearch.HireTests();
        buttonsOptions = new List<ABVToggleContainer> { toggle0, toggle1, toggle2, toggle3 };
        buttonConfirm.SetCallback(OnButtonConfirm);
        for (int i = 0; i < hireTests.Count; i++)
        {
            // Copied inside the loop so that each callback keeps its own id. Using i in the
            // callback would read its value after the loop, which is past the last test.
            string id = hireTests[i].id;
            buttonsOptions[i].SetCallback(() => OnButtonHireTest(id));
        }
        sliderBudget.OnValueChanged.AddListener(OnSliderBudgetChanged);
        // Called once the lists are filled, because labelling pairs tests with toggles and does
        // nothing while they are empty.
        OnInitializeLoca();
    }

    protected override void OnEnter(object onEnterParams)
    {
        base.OnEnter(onEnterParams);
        if (onEnterParams is int slot) hiringSlot = slot;
        hireCosts = 0;
        // Cleared before updateCost so the cost line is not worked out for the test of the last
        // visit.
        selectedTests = string.Empty;
        // Labelled on each entry too: a language set without the switch's event (a prepared game) reaches them.
        LabelTests();
        updateCost();
        foreach (var toggle in buttonsOptions) toggle.IsSelected = false;
        // Goes through the click handler so that mark, slider, icon and cost are all set the same
        // way as by a click.
        OnButtonHireTest(hireTests[0].id);
        var stats = gameController.GetUIPanel<PanelStats>();
        if (stats != null) stats.IsOffsetForCloseButton = true;
        // Under the hiring guide the first hint points at the second toggle, the test whose choice
        // moves the guide on, and the close key is hidden.
        bool guided = guides.StepAfterEntry(() => GuideTarget.Of(toggle1.GameObject), NoviceGuidanceId.fristEmployStaff);
        buttonClose.GameObject.SetActive(!guided);
    }

    /// <summary>Under the hiring guide the back key waits, as the hidden close key does.</summary>
    public override void OnButtonClose()
    {
        // Leaving midway would strand the guide, so closing is ignored while it runs. Starting a
        // search changes the state directly and is not held up by this.
        if (guides.IsRunning(NoviceGuidanceId.fristEmployStaff)) return;
        base.OnButtonClose();
    }


    protected override void OnInitializeLoca()
    {
        base.OnInitializeLoca();
        buttonConfirm?.SetText(ABVExtensions.localize(TextStartLooking));
        LabelTests();
        if (IsEnabled) updateCost();
    }

    private void LabelTests()
    {
        if (hireTests == null || buttonsOptions == null) return;
        // Builds the tests again to get names in the current language and copies them over by
        // position. The existing objects stay, so the ids held by the callbacks remain valid.
        var fresh = StaffSearch.HireTests();
        for (int i = 0; i < hireTests.Count && i < buttonsOptions.Count; i++)
        {
            hireTests[i].name = fresh[i].name;
            buttonsOptions[i].SetText(hireTests[i].name);
        }
    }

    /// <summary>
    /// The value passed in is ignored because updateCost reads the slider itself.
    /// </summary>
    public void OnSliderBudgetChanged(float value) => updateCost();

    private bool IsSpecial => selectedTests == HireTest.SpecialStaffId;

    public void OnButtonHireTest(string id)
    {
        sound.click();
        // Has to be set before the slider moves. With the budget at 40, choosing the special test
        // sets the slider to 0; updateCost already sees the special test and returns early, so
        // sliderPos stays 40 and the next ordinary test restores it.
        selectedTests = id;
        for (int i = 0; i < hireTests.Count; i++) buttonsOptions[i].IsSelected = hireTests[i].id == id;
        bool special = IsSpecial;
        specialIcon.SetActive(special);
        sliderBudget.Interactable = !special;
        sliderBudget.Value = special ? 0 : sliderPos;
        var bg = sliderBg.Color;
        // Changes the opacity alone, half for the special test and full otherwise, and keeps the
        // colour.
        sliderBg.Color = new Color(bg.R, bg.G, bg.B, special ? 0.5f : 1f);
        updateCost();
        // Picking the second test takes the guide from the toggles to the confirm key.
        if (hireTests.Count > 1 && id == hireTests[1].id) guides.nextStep(GuideTarget.Of(buttonConfirm.GameObject), NoviceGuidanceId.fristEmployStaff);
    }

    public void updateCost()
    {
        if (IsSpecial)
        {
            textCosts.TranslatedText = ABVExtensions.format(ABVExtensions.localize(TextCost), 0);
            textCosts.Color = colorTextCostsOnInit;
            return;
        }
        sliderPos = sliderBudget.Value;
        hireCosts = StaffSearch.hireCosts(sliderPos);
        textCosts.TranslatedText = ABVExtensions.format(ABVExtensions.localize(TextCost), ui.getShortNumberString(hireCosts));
        // Red means the cost is above the cash. Cash of exactly the cost is enough: 500 > 500 is
        // false here, and 500 < 500 is false on confirming. Without a company the normal colour
        // stays.
        bool tooDear = GameManager.company != null && hireCosts > GameManager.company.cash;
        textCosts.Color = tooDear ? new Color(1, 0, 0, 1) : colorTextCostsOnInit;
    }

    public void OnButtonConfirm()
    {
        sound.click();
        // Handled before the cash check, as hireCosts may still hold the price of an ordinary
        // test.
        if (IsSpecial)
        {
            ChangeStateNoFade(GameStateSpecialStaffList.staticStateName);
            return;
        }
        var company = GameManager.company;
        if (company == null || company.cash < hireCosts)
        {
            buttonConfirm.Shake();
            return;
        }
        ABVButtonContainer.LockInvokeUnlock(() =>
        {
            // startSearch reports whether the search began. On success the screen is left and the
            // guide completed; on failure the key shakes and the player stays here with the same
            // choices.
            if (StaffSearch.startSearch(GameManager, tutorial, selectedTests, sliderBudget.Value, hiringSlot))
            {
                ChangeStateNoFade(GameStateMain.staticStateName);
                guides.Complete(NoviceGuidanceId.fristEmployStaff);
            }
            else buttonConfirm.Shake();
        });
    }
}
