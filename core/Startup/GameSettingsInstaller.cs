using Cartridge.Office.Assets;
using Cartridge.Office.Sprites;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Releases;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.UI.Framework.Facade;
using Cartridge.UI.Office;
using Cartridge.World;
using Kestrune.Common.Logging;
using Kestrune.Engine.Injection;
using Cartridge.Core.Config;
using Cartridge.Core.Storage;
using Cartridge.UI.Office.Tasks;

namespace Cartridge.Core.Startup;

/// <summary>Binds the authors' data assets, each as the one instance of its type.</summary>
public class GameSettingsInstaller : Installer
{
    private static readonly Logger log = new(typeof(GameSettingsInstaller));

    public GameFlags gameFlags;
    public MissionSettings missionSettings;
    public Missions missions;
    public Topics topics;
    public Research research;
    public AnimationSpriteSheets animationSpriteSheets;

    /// <summary>Reads the sprite-sheet catalogue when <see cref="animationSpriteSheets"/> is unset: the first that needs it waits for it.</summary>
    public Func<AnimationSpriteSheets> animationSpriteSheetsReader;
    public Resources resources;
    public Training training;
    public Platforms platforms;
    public AchievementMapping achievementMappingIPhone;
    public AchievementMapping achievementMappingAndroid;
    public GameTask gameTask;
    public ReviewTexts reviewTexts;
    public SalesEventTexts salesEventTexts;
    public StaffNames staffNames;
    public NewsCalendar newsCalendar;
    public CompanyNames companyNames;

    // The iPhone mapping is kept for its platform and never bound.
    protected override void Install(DiContainer container)
    {
        BindAsset(container, gameFlags);
        BindAsset(container, missionSettings);
        BindAsset(container, missions);
        BindAsset(container, topics);
        BindAsset(container, research);
        // Parsed on a worker since start-up: the catalogue is taken when first asked for, not when the scene is built.
        if (animationSpriteSheets == null && animationSpriteSheetsReader != null)
            container.Bind<AnimationSpriteSheets>().FromMethod(_ => animationSpriteSheetsReader()).AsSingle();
        else BindAsset(container, animationSpriteSheets);
        BindAsset(container, resources);
        BindAsset(container, training);
        BindAsset(container, platforms);
        BindAsset(container, gameTask);
        BindAsset(container, achievementMappingAndroid);
        BindAsset(container, reviewTexts);
        BindAsset(container, salesEventTexts);
        BindAsset(container, staffNames);
        BindAsset(container, newsCalendar);
        BindAsset(container, companyNames);
    }

    // An asset the scene left unset stays unbound: whoever reads it through the locator is told.
    private static void BindAsset<T>(DiContainer container, T asset) where T : class
    {
        if (asset == null)
        {
            log.ErrorMain("The asset " + typeof(T).Name + " is not set; it is not bound.");
            return;
        }
        container.Bind<T>().FromInstance(asset);
    }
}
