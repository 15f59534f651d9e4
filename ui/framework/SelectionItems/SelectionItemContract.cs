/*
 * Fills and runs the card of one contract offer. Setting the content first clears the previous
 * offer's texts and flags, then works out the licence state, and then writes either the work card
 * or the publisher card. The flags hasTopic, hasPlatform and canAffordLicense carry the result to
 * IsSelectable and to the licence button. The publisher card also writes to the contract itself,
 * through disabled and tryEnable, so that state outlives the card. A successful purchase undoes
 * those marks, refreshes the platform line and then clicks the card.
 */
using Cartridge.Core.Config;
using Cartridge.Core.Model;
using Cartridge.Core.Simulation;
using Cartridge.Core.Startup;
using Cartridge.Core.Tools;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Facade;
using Cartridge.UI.Office;
using Cartridge.World;
using Kestrune.Common.Localisation;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Framework.SelectionItems;

/// <summary>
/// The card of one offer of the contract screen: contract work with its pay, penalty, points and weeks, or a publisher
/// deal with its terms, marking what the company lacks. A deal on a topic not researched, or on a platform without
/// licence, cannot be selected; a licence the company can afford can be bought on the card.
/// </summary>
public class SelectionItemContract : AbstractSelectionItem<ProjectContract>
{
    public const string TextPay = "Pay: {0}";
    public const string TextPenalty = "Penalty: {0}";
    public const string TextWeeks = "{0} weeks";
    public const string TextDesign = "Design: {0}";
    public const string TextTechnology = "Technology: {0}";
    public const string TextNotResearched = "{0} not researched";
    public const string TextMinScore = "Min Score: {0}";
    public const string TextRoyalties = "Royalties: {0}%";
    public const string TextUpFront = "Up-front Pay: {0}";
    public const string TextNoLicense = " (no license)";
    public const string TextBuyLicense = "Buy License";

    [Ui("Text")] public RichTextUI textName;
    [Ui("description")] public RichTextUI textDescription;
    [Ui("terms/pay")] public RichTextUI textPay;
    [Ui("terms/penalty")] public RichTextUI textPenalty;
    [Ui("terms/weeks")] public RichTextUI textWeeksToFinish;
    [Ui("points/pointsRow/design")] public RichTextUI textRequiredD;
    [Ui("points/pointsRow/technology")] public RichTextUI textRequiredT;
    [Ui("points/reqs")] public RichTextUI textReqs;
    [Ui("points/royalty")] public RichTextUI textRoyaltyRate;
    [Ui("points/platform")] public RichTextUI textPlatform;
    [Ui("points/topic")] public RichTextUI textTopicNotResearched;
    [Ui("buyLicense")] public ABVButtonContainer buttonBuyLicense;

    [Inject] private GameManager _gameManager;
    [Inject] private Cartridge.UI.Framework.Facade.UI _ui;
    [Inject] private Topics _topics;
    [Inject] private General _general;
    [Inject] private Platforms _platforms;
    [Inject] private GameConfig _gameConfig;

    /// <summary>
    /// These three flags start as true, meaning no obstacle, so an offer that names neither topic
    /// nor platform stays selectable. They describe the present content only and are reset with
    /// each new contract.
    /// </summary>
    public bool hasTopic = true;
    public bool hasPlatform = true;
    public bool canAffordLicense = true;

    /// <summary>
    /// Tree replaces these defaults with theme colours. They are kept on the entry because the
    /// methods that recolour the card later have no theme at hand.
    /// </summary>
    public Color faceColor = Color.White, selectedColor = Color.White, inkColor = Color.Black, missingColor = Color.Black;

    public static Node Tree(Theme t)
    {
        float left = t.Space(3);
        return new Box
        {
            Name = "entry", Height = 132, Color = t.Surface, Components = { typeof(Button), typeof(ABVButtonContainer), typeof(SelectionItemContract) },
            Setup = go =>
            {
                // Setup is the point where the theme is still available, so the colours are copied
                // to the entry here.
                var entry = go.GetComponent<SelectionItemContract>();
                (entry.faceColor, entry.selectedColor, entry.inkColor) = (t.Surface, t.AccentTint, t.Ink);
                // A theme without a "redDeep" palette entry falls back to the stats panel's colour
                // for negative cash.
                entry.missingColor = t.Palette.TryGetValue("redDeep", out var red) ? red : PanelStats.colorCashNegative;
                go.GetComponent<Button>().TargetGraphic = go.GetComponent<UIImage>();
            },
            Children =
            {
                new Text { Name = "Text", Role = TextRole.Title, Wrap = false, Place = Place.Inset(left, t.Space(1), 300, 132 - t.Space(1) - 30) },
                new Text { Name = "description", Role = TextRole.Caption, Color = t.InkSoft, Place = Place.Inset(left, t.Space(1) + 32, 300, 132 - t.Space(1) - 78) },
                new Column
                {
                    Name = "points", Spacing = 2, Place = Place.Inset(left, 84, 300, t.Space(1)),
                    Children =
                    {
                        new Row
                        {
                            // The nesting points, pointsRow, design is spelled out in the Ui paths
                            // of the fields above; renaming or moving a node here means changing
                            // its path too.
                            Name = "pointsRow", Height = 22, Spacing = t.Gap,
                            Children =
                            {
                                new Text { Name = "design", Role = TextRole.Caption, Wrap = false, Width = 160 },
                                new Text { Name = "technology", Role = TextRole.Caption, Wrap = false, Width = 200 },
                            },
                        },
                        new Text { Name = "reqs", Role = TextRole.Caption, Wrap = false, Height = 22 },
                        new Text { Name = "royalty", Role = TextRole.Caption, Wrap = false, Height = 22 },
                        new Text { Name = "platform", Role = TextRole.Caption, Wrap = false, Height = 22 },
                        new Text { Name = "topic", Role = TextRole.Caption, Wrap = false, Height = 22 },
                    },
                },
                new Column
                {
                    Name = "terms", Spacing = 2, Place = Place.At(1, 0, 280, 84, -t.Space(3), t.Space(1)),
                    Children =
                    {
                        new Text { Name = "pay", Role = TextRole.Label, Align = RichTextAlignment.Right, Wrap = false, Height = 26 },
                        new Text { Name = "penalty", Role = TextRole.Caption, Align = RichTextAlignment.Right, Wrap = false, Height = 26 },
                        new Text { Name = "weeks", Role = TextRole.Caption, Align = RichTextAlignment.Right, Wrap = false, Height = 26 },
                    },
                },
                new TextButton(TextBuyLicense)
                {
                    Name = "buyLicense", Style = ButtonStyle.Secondary, Active = false, Components = { typeof(ABVButtonContainer) },
                    Place = Place.At(1, 1, 200, t.ButtonHeight, -t.Space(3), -t.Space(1)),
                },
            },
        };
    }

    protected override void OnAwake()
    {
    }

    protected override void OnSetContent(ProjectContract contract, object setContentParams)
    {
        IsSelected = false;
        // The reset has to come before the two steps below: PublisherCard only ever lowers
        // hasTopic, and UpdatePlatformContent leaves the other two alone when it finds no
        // platform.
        hasTopic = hasPlatform = canAffordLicense = true;
        // The cards leave out lines that do not apply, so a text from the previous offer would
        // remain if it were not cleared here. Name and description are not in the list because
        // both cards write them in each case.
        foreach (var text in new[] { textPay, textPenalty, textWeeksToFinish, textRequiredD, textRequiredT, textReqs, textRoyaltyRate, textPlatform, textTopicNotResearched })
            text.TranslatedText = string.Empty;
        // PublisherCard returns early for an offer open to any platform and sets no colour then,
        // so the warning colour of a previous offer has to be removed here.
        textPlatform.Color = inkColor;
        // This runs for contract work too: without a platform it removes the old callback and
        // hides the licence button.
        UpdatePlatformContent(contract);
        if (contract.type == ProjectContract.typeGameContract) PublisherCard(contract);
        else WorkCard(contract);
    }

    /// <summary>
    /// Writes only the terms that are not zero; the others stay blank from the clearing in
    /// OnSetContent. A contract with a payment of 5000 and a penalty of 0 shows a pay line and no
    /// penalty line.
    /// </summary>
    private void WorkCard(ProjectContract contract)
    {
        textName.TranslatedText = ABVExtensions.localize(contract.name, "heading");
        textDescription.TranslatedText = ABVExtensions.localize(contract.description);
        if (contract.payment != 0) textPay.TranslatedText = ABVExtensions.format(ABVExtensions.localize(TextPay), _ui.getShortNumberString(contract.payment));
        if (contract.penalty != 0) textPenalty.TranslatedText = ABVExtensions.format(ABVExtensions.localize(TextPenalty), _ui.getShortNumberString(contract.penalty));
        if (contract.requiredD != 0) textRequiredD.TranslatedText = ABVExtensions.format(ABVExtensions.localize(TextDesign), ABVExtensions.RoundToInt(contract.requiredD));
        if (contract.requiredT != 0) textRequiredT.TranslatedText = ABVExtensions.format(ABVExtensions.localize(TextTechnology), ABVExtensions.RoundToInt(contract.requiredT));
        if (contract.weeksToFinish != 0) textWeeksToFinish.TranslatedText = ABVExtensions.format(ABVExtensions.localize(TextWeeks), contract.weeksToFinish);
    }

    /// <summary>
    /// Writes the deal's terms and checks topic and licence. Each obstacle it finds is shown in the
    /// warning colour and also sets disabled on the contract.
    /// </summary>
    private void PublisherCard(ProjectContract contract)
    {
        var company = _gameManager.company;
        textName.TranslatedText = ABVExtensions.localize(contract.name, "heading");
        if (!string.IsNullOrEmpty(contract.topic))
        {
            // An empty topic, an id that is not in the list, or a missing company counts as no
            // obstacle, and the topic line stays blank.
            var topic = _topics.topics.FirstOrDefault(candidate => candidate.id == contract.topic);
            if (topic != null && company != null && !company.topics.Contains(topic))
            {
                textTopicNotResearched.TranslatedText = ABVExtensions.format(ABVExtensions.localize(TextNotResearched), ABVExtensions.localize(topic.name));
                textTopicNotResearched.Color = missingColor;
                contract.disabled = true;
                // IsSelectable and both ways of buying the licence read this flag, so a missing
                // topic blocks the purchase as well as the selection.
                hasTopic = false;
            }
        }
        textDescription.TranslatedText = ABVExtensions.localize(contract.description);
        // Score, game size and audience share one line. Size and audience are added only when the
        // deal sets them, so a deal without either shows the minimum score alone.
        string reqs = ABVExtensions.format(ABVExtensions.localize(TextMinScore), contract.minScore);
        if (!string.IsNullOrEmpty(contract.gameSize)) reqs += "   " + ABVExtensions.localize("Game Size:") + " " + _general.getGameSizeLabel(contract.gameSize);
        if (!string.IsNullOrEmpty(contract.gameAudience)) reqs += "   " + ABVExtensions.localize("Target Audience:") + " " + _general.getAudienceLabel(contract.gameAudience);
        textReqs.TranslatedText = reqs;
        // The rate is a fraction and is cut down to whole percent: 0.155 becomes 15.5 and shows as
        // 15. A missing rate shows as 0.
        textRoyaltyRate.TranslatedText = ABVExtensions.format(ABVExtensions.localize(TextRoyalties), Math.Floor((contract.royaltyRate ?? 0) * 100));
        // Unlike on the work card, up-front pay and penalty are written even when they are zero.
        textPay.TranslatedText = ABVExtensions.format(ABVExtensions.localize(TextUpFront), _ui.getShortNumberString(contract.payment));
        textPenalty.TranslatedText = ABVExtensions.format(ABVExtensions.localize(TextPenalty), _ui.getShortNumberString(contract.penalty));

        // A deal without a platform needs no licence, so it ends here and keeps whatever disabled
        // state the topic check left.
        if (string.IsNullOrEmpty(contract.platform))
        {
            textPlatform.TranslatedText = ABVExtensions.localize("Any");
            return;
        }
        var platform = _platforms.allPlatforms.FirstOrDefault(candidate => candidate.id == contract.platform);
        // For an id that is not among the platforms, the line stays blank and no licence is asked
        // for.
        if (platform == null) return;
        // Licences are compared by id. Without a company the platform counts as unlicensed.
        bool licensed = company != null && company.licencedPlatforms.Any(candidate => candidate.id == platform.id);
        if (!licensed)
        {
            contract.disabled = true;
            var name = platform.name;
            // Leaves a way on the contract to lift the block by buying the licence; the outcome
            // goes to result. While the topic is missing it returns without calling result, so a
            // caller must not wait for an answer. The flag is read when the callback runs, not
            // when it is made.
            contract.tryEnable = result =>
            {
                if (!hasTopic) return;
                _ui.buyPlatform(name, result);
            };
        }
        textPlatform.TranslatedText = licensed ? platform.name : platform.name + ABVExtensions.localize(TextNoLicense);
        textPlatform.Color = licensed ? inkColor : missingColor;
    }

    /// <summary>The buy-licence key: shown for a platform the company can see and afford but holds no licence for.</summary>
    private void UpdatePlatformContent(ProjectContract contract)
    {
        // The old callback is dropped first, since it holds the platform of the contract shown
        // before and would buy that one.
        buttonBuyLicense.ClearCallback();
        var company = _gameManager.company;
        // The search covers only the platforms available to the company. If the deal's platform is
        // not among them, the flags keep their values and the button is hidden.
        var platform = string.IsNullOrEmpty(contract.platform) || company == null ? null
            : company.availablePlatforms.FirstOrDefault(candidate => candidate.id == contract.platform);
        if (platform != null)
        {
            hasPlatform = company.licencedPlatforms.Any(candidate => candidate.id == platform.id);
            // Cash equal to the price is enough: 50000 in cash pays for a licence of 50000.
            canAffordLicense = company.cash >= platform.licencePrize;
            buttonBuyLicense.SetCallback(() => OnButtonBuyLicense(platform));
        }
        // The button needs a platform that was found, enough cash and no licence yet. After a
        // purchase the same test hides it.
        buttonBuyLicense.GameObject.SetActive(platform != null && canAffordLicense && !hasPlatform);
    }

    /// <summary>
    /// More than a query: a refusal shakes the line that explains it, so calling this has a visible
    /// effect. A missing topic is reported before a missing licence. When the licence is missing
    /// but affordable nothing shakes, because the buy button is on the card.
    /// </summary>
    public override bool IsSelectable()
    {
        if (!hasTopic) Shake(textTopicNotResearched.GameObject.Transform);
        else if (!hasPlatform && !canAffordLicense) ShakePlatform();
        return hasTopic && hasPlatform;
    }

    /// <summary>
    /// Checks the topic first, since a licence alone would not make the deal selectable. The topic
    /// flag is set only after this callback is attached, which is why it is tested at the click.
    /// </summary>
    private void OnButtonBuyLicense(PlatformType platform)
    {
        if (!hasTopic)
        {
            Shake(textTopicNotResearched.GameObject.Transform);
            return;
        }
        if (!canAffordLicense)
        {
            ShakePlatform();
            return;
        }
        _ui.buyPlatform(platform.name, bought =>
        {
            if (!bought) return;
            // The topic was confirmed before the purchase, so the licence was the last obstacle
            // and the block can be lifted completely.
            Content.disabled = false;
            Content.tryEnable = null;
            hasPlatform = true;
            // Reads the company's licences again and hides the button. It writes no text, so the
            // platform line loses its "(no license)" ending and warning colour in the two steps
            // after it.
            UpdatePlatformContent(Content);
            textPlatform.TranslatedText = platform.name;
            textPlatform.Color = inkColor;
            // The click comes after flags and contract are updated, so that it meets the licensed
            // state and not the blocked one.
            OnItemClicked();
            _gameManager.isUpdatePanelContractWork = true;
        });
    }

    /// <summary>
    /// Also shakes the cash display, as money is what is lacking. Without a controller or a stats
    /// panel that part is skipped.
    /// </summary>
    private void ShakePlatform()
    {
        Shake(textPlatform.GameObject.Transform);
        GameController.Instance?.GetUIPanel<PanelStats>()?.ShakeCashWidget();
    }

    private void Shake(Transform target) => RoutineExtensions.Shake(this, target, _gameConfig.buttonShakeDuration);

    protected override void OnSetSelected(bool value)
    {
        // The card's own background image shows the selection; if there is no object or image,
        // nothing is recoloured.
        var face = GameObject?.GetComponent<UIImage>();
        if (face != null) face.Color = value ? selectedColor : faceColor;
    }

    public override string ToString() => "SelectionItemContract(name: " + Content?.name + ")";
}
