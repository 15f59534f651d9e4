/*
 * Draws a staff member's face and, for a specialist, a badge with the icon of the research
 * category. SetCharacter does the work on a tree built by Tree, taking its pictures from FaceOf
 * and CategoryIcon. Both are static and take the configuration as an argument, so other code can
 * get the same pictures without a widget; each asks the configuration first and falls back to a
 * named icon.
 */
using Cartridge.Core.Config;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.UI.Framework.Panels;
using Kestrune.Common.Controllers;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Trees;

namespace Cartridge.UI.Development;

/// <summary>A staff member's face with the badge of the speciality, when the member has one.</summary>
public sealed class WidgetStaffIcon : CachedComponentsBehaviour
{
    /// <summary>
    /// May be null; FaceOf and CategoryIcon then go straight to their fallback icon.
    /// </summary>
    [Inject(Optional = true)] private GameConfig gameConfig;
    [Inject(Optional = true)] private Research research;

    [Ui("face")] public UIImage imageFace;
    [Ui("expert")] public GameObject containerExpert;
    [Ui("expert/image")] public UIImage imageSpeciality;

    /// <summary>
    /// The default name "icon" is the one WidgetStaff looks for under its slot.
    /// </summary>
    public static Node Tree(Theme t, string name = "icon") => new Group
    {
        Name = name, Components = { typeof(WidgetStaffIcon) },
        Children =
        {
            new Box { Name = "face", Color = Color.White, PreserveAspect = true, CatchesPointer = false, Place = Place.Inset(2) },
            new Box
            {
                Name = "expert", Color = t.Palette.TryGetValue("yellow", out var badge) ? badge : t.Accent, CatchesPointer = false, Active = false,
                Place = Place.TopRight(20, 20),
                Children = { new Box { Name = "image", Color = Color.White, PreserveAspect = true, CatchesPointer = false, Place = Place.Inset(2) } },
            },
        },
    };

    public void SetCharacter(Character c)
    {
        // A null member leaves the face and badge of the previous one in place.
        if (c == null) return;
        HouseLook.Show(imageFace, FaceOf(gameConfig, c));
        string expert = c.flags?.expert;
        bool specialist = !string.IsNullOrEmpty(expert);
        // Set on every call, so a badge left from an earlier specialist is hidden when the next
        // member has none.
        containerExpert.SetActive(specialist);
        // Without the research service, or when it returns null for the speciality, the badge
        // shows the General category.
        if (specialist) HouseLook.Show(imageSpeciality, CategoryIcon(gameConfig, research?.GetCategory(expert) ?? ResearchCategory.General));
    }

    /// <summary>The member's face: the configured one, else the office art's head of the member.</summary>
    public static Sprite FaceOf(GameConfig config, Character c) =>
        c == null ? null : config?.GetFace(c) ?? HouseLook.Icon(config, "nw_head" + c.flags.head);

    /// <summary>A research category's vector icon: the configured one, else the shipped one.</summary>
    public static Sprite CategoryIcon(GameConfig config, ResearchCategory category) =>
        config?.GetSVGForResearchCategory(category) ?? HouseLook.Icon(config, "category_research_" + category.ToString().ToLowerInvariant());
}
