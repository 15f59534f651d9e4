/*
 * Lays out a result card with a score line, a sales line and two answer keys, and fills it on
 * request. Tree builds the node hierarchy and attaches this component; the Ui paths on the fields
 * refer to the names given there. ShowSaleNotification then writes the texts, picks one picture
 * per line and wires the keys. The card starts inactive and nothing here activates it, so showing
 * and hiding it is left to the caller.
 */
using Cartridge.Core.Config;
using Cartridge.Core.Simulation;
using Cartridge.Services.Telemetry;
using Cartridge.UI.Framework.Controls;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Localisation;
using Kestrune.Common.Tools;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;
using Text = Kestrune.Engine.UI.Trees.Text;

namespace Cartridge.UI.Development;

/// <summary>
/// The card the review screen shows in place of its reviews when it offers a rewarded video: what the score and the
/// sales came to, each with an up or down picture, and the two answers. It only shows what it is given.
/// </summary>
public sealed class SaleNotifiction : Component
{
    [Inject] private GameConfig gameConfig;
    [Inject] private GameManager gameManager;

    [Ui("title")] public RichTextUI titleLab;
    [Ui("score/text")] public RichTextUI scoreLab;
    [Ui("sale/text")] public RichTextUI saleLab;
    [Ui("score/down")] public UIImage scoreImageDown;
    [Ui("sale/down")] public UIImage saleImageDown;
    [Ui("score/up")] public UIImage scoreImageUp;
    [Ui("sale/up")] public UIImage saleImageUp;
    [Ui("keys/yes")] public ABVButtonContainer buttonYes;
    [Ui("keys/no")] public ABVButtonContainer buttonNo;

    /// <summary>The sales picture last put on the card ("up1" .. "down3").</summary>
    public string saleSpriteName;

    public static Node Tree(Theme t, string name)
    {
        // Both lines share this layout, which is why the fields can use the same child names under
        // "score" and "sale". The up picture starts active and the down picture inactive, so a
        // line holds one visible picture even before it is filled.
        Node Line(string line) => new Row
        {
            Name = line, Height = 72, Spacing = t.Gap,
            Children =
            {
                new Box { Name = "up", Width = 56, Color = Color.White, PreserveAspect = true, CatchesPointer = false },
                new Box { Name = "down", Width = 56, Color = Color.White, PreserveAspect = true, CatchesPointer = false, Active = false },
                new Text { Name = "text", Role = TextRole.Body, Flex = 1 },
            },
        };
        return new Column
        {
            Name = name, Active = false, Spacing = t.Space(3), Color = t.Well, Components = { typeof(SaleNotifiction) },
            Padding = new RectOffset(Left: 24, Right: 24, Top: 24, Bottom: 24),
            Children =
            {
                new Text { Name = "title", Role = TextRole.Title, Height = 40, Align = RichTextAlignment.Center },
                Line("score"),
                Line("sale"),
                new Group { Name = "gap", Flex = 1 },
                new Row
                {
                    Name = "keys", Height = t.ButtonHeight, Spacing = t.Gap,
                    Children =
                    {
                        new Group { Name = "gap", Flex = 1 },
                        new TextButton { Name = "no", Width = 280, Components = { typeof(ABVButtonContainer) } },
                        new TextButton { Name = "yes", Style = ButtonStyle.Primary, Width = 280, Components = { typeof(ABVButtonContainer) } },
                    },
                },
            },
        };
    }

    /// <summary>The sales picture of an offer: up 1 to 3 for a good game, down 1 to 3 for a bad one.</summary>
    public static string SaleSpriteName(bool isUp, int index) => (isUp ? "up" : "down") + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// A single isUp steers both lines, so score and sales point the same way. The index counts
    /// from zero and is not range-checked; 0 to 2 give the pictures numbered 1 to 3. Null title and
    /// line texts become empty, while the key texts are passed on as they come.
    /// </summary>
    public void ShowSaleNotification(string titleStr, string scoreStr, string saleStr, string btnYesStr, Action buttonYesCallback,
        string btnNoStr, Action buttonNoCallback, bool isUp, int index)
    {
        if (gameManager.hasAdVideo) AnalyticsEventManager.globalAd_active(2);
        titleLab.TranslatedText = titleStr ?? string.Empty;
        scoreLab.TranslatedText = scoreStr ?? string.Empty;
        saleLab.TranslatedText = saleStr ?? string.Empty;
        // Both pictures of each pair are set on every call, because a card reused after an
        // opposite offer would otherwise show up and down side by side.
        scoreImageDown.GameObject.SetActive(!isUp);
        saleImageDown.GameObject.SetActive(!isUp);
        scoreImageUp.GameObject.SetActive(isUp);
        saleImageUp.GameObject.SetActive(isUp);
        // Must be set before the icon is looked up, since the icon name is built from it: isUp
        // false with index 2 gives "down3" and so "icon_sale_down3".
        saleSpriteName = SaleSpriteName(isUp, index);
        HouseLook.Show(isUp ? saleImageUp : saleImageDown, HouseLook.Icon(gameConfig, "icon_sale_" + saleSpriteName));
        HouseLook.Show(isUp ? scoreImageUp : scoreImageDown, HouseLook.Rating(gameConfig, isUp ? "good" : "bad"));
        buttonYes.SetText(btnYesStr);
        // The lambda holds on to the callback of this call, so the answer runs when the key
        // invokes it and not while the card is being filled.
        buttonYes.SetCallback(() => ABVButtonContainer.LockInvokeUnlock(() => buttonYesCallback.InvokeSafe()));
        buttonNo.SetText(btnNoStr);
        buttonNo.SetCallback(() => ABVButtonContainer.LockInvokeUnlock(() => buttonNoCallback.InvokeSafe()));
    }
}
