using Cartridge.Office.Animations;
using Cartridge.Office.Assets;
using Cartridge.Office.Audio;
using Cartridge.Office.EasterEggs;
using Cartridge.Office.Figures;
using Cartridge.Office.Sprites;
using Cartridge.Office.Stage;
using Cartridge.Rules.Development;
using Cartridge.Rules.Genres;
using Cartridge.Rules.Market;
using Cartridge.Rules.Progress;
using Cartridge.Rules.Releases;
using Cartridge.Rules.Serialization;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.Services.Publisher;
using Cartridge.Services.Social;
using Cartridge.Services.Telemetry;
using Cartridge.Tutorial;
using Cartridge.UI.Development;
using Cartridge.UI.Framework.Facade;
using Cartridge.UI.Framework.Lists;
using Cartridge.UI.Framework.Panels;
using Cartridge.UI.Framework.SelectionItems;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Cartridge.World;
using Cartridge.World.Endings;
using Kestrune.Common.Logging;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Kestrune.Engine.UI;
using TutorialService = Cartridge.Tutorial.Tutorial;
using UIFacade = Cartridge.UI.Framework.Facade.UI;
using Cartridge.Core.Config;
using Cartridge.Core.Model;
using Cartridge.Core.Notifications;
using Cartridge.Core.Saves;
using Cartridge.Core.Simulation;
using Cartridge.Core.Storage;
using Cartridge.Core.Tools;
using Cartridge.Core.Tracking;
using Cartridge.UI.Office.Tasks;
using Cartridge.Core.Views;

namespace Cartridge.Core.Startup;

/// <summary>Binds the scene singletons from their object templates, the services, the factories and the per-type logger.</summary>
public class GameLogicInstaller : Installer
{
    private static readonly Logger log = new(typeof(GameLogicInstaller));

    // Object templates, set in the scene.
    public GameObject rateAppPrompt;
    /// <summary>
    /// The scene builder sets the startup state name and the supported languages on this template's
    /// component before installation, so the controller made from it starts with those values.
    /// </summary>
    public GameObject gameController;
    public GameObject sound;
    /// <summary>
    /// Its component already carries the authored configuration values, the three balancing texts
    /// and, when they could be read, the genre levels. They are written to the template beforehand
    /// because the object is made by the container, out of the scene builder's reach.
    /// </summary>
    public GameObject gameConfig;
    /// <summary>
    /// The game scene's own event system, built from a template named GameEventSystem; the start
    /// scene creates a separate one for the time of loading.
    /// </summary>
    public GameObject eventSystem;
    public GameObject selectionListRoutines;
    public GameObject newStage;
    public GameObject gameCamera;
    public GameObject audioToolkitController;
    public GameObject quenbySdk;
    public GameObject eggManager;
    public GameObject singleInjectPre;

    /// <summary>A new logger made with the type of the object that receives it.</summary>
    public static Logger ConstructLogger(InjectContext context) => new(context.ObjectType ?? context.MemberType);

    /// <summary>
    /// The scene context runs this through Container.Install and calls Container.Start after all
    /// three installers, so nothing here may count on a resolved object. Code that needs one has to
    /// postpone the lookup, as the screen flow binding does with its lambda.
    /// </summary>
    protected override void Install(DiContainer container)
    {
        BindSceneSingletons(container);
        BindTransients(container);
        BindServices(container);
    }

    /// <summary>
    /// A new scene singleton needs three matching changes: a template field, a line here, and a
    /// template assigned where the scene builder creates this installer. With the last one left
    /// out, the game logs an error and goes on without the binding.
    /// </summary>
    private void BindSceneSingletons(DiContainer container)
    {
        BindTemplate<SingleInjectPre>(container, singleInjectPre);
        BindTemplate<AudioToolkitController>(container, audioToolkitController);
        BindTemplate<RateAppPrompt>(container, rateAppPrompt);
        BindTemplate<GameController>(container, gameController);
        BindTemplate<Sound>(container, sound);
        BindTemplate<GameConfig>(container, gameConfig);
        BindTemplate<EventSystem>(container, eventSystem);
        BindTemplate<SelectionListRoutines>(container, selectionListRoutines);
        BindTemplate<NewStage>(container, newStage);
        BindTemplate<GameCamera>(container, gameCamera);
        BindTemplate<ABVQuenbySDK>(container, quenbySdk);
        BindTemplate<ABVEggManager>(container, eggManager);
    }

    private static void BindTransients(DiContainer container)
    {
        container.Bind<ControllerForSubMenus>().AsTransient();
        container.Bind<ControllerForPages>().AsTransient();
        // The logger depends on who receives it: ConstructLogger reads the receiving object's type
        // from the context. It has to stay transient, since a shared instance would put the first
        // receiver's type on everyone's messages.
        container.Bind<Logger>().FromMethod(ConstructLogger).AsTransient();
        BindSelectionLists(container);
        container.Bind<Company>().AsTransient();
        // The factory is bound beside the transient type so that code can create further companies
        // while the game runs, instead of only receiving one by injection. The other pairs below
        // follow the same pattern.
        container.BindFactory<Company.Factory>();
        container.Bind<Character>().AsTransient();
        container.BindFactory<Character.Factory>();
        container.Bind<Notification>().AsTransient();
        container.Bind<CharacterOverlay>().AsTransient();
        container.BindFactory<CharacterOverlay.Factory>();
        container.Bind<ProjectWorkerVisual>().AsTransient();
        container.BindFactory<ProjectWorkerVisual.Factory>();
        container.Bind<SpriteSheetX>().AsTransient();
        container.BindFactory<SpriteSheetX.Factory>();
        container.Bind<BitmapAnimationX>().AsTransient();
        container.BindFactory<BitmapAnimationX.Factory>();
        container.Bind<Game>().AsTransient();
        container.BindFactory<Game.Factory>();
        // Each closed form of the generic converter has its own nested Factory type, so platforms
        // and topics need separate bindings; a further converter needs its own line too.
        container.BindFactory<AbstractABVConverter<PlatformConverter, PlatformType>.Factory>();
        container.BindFactory<AbstractABVConverter<TopicConverter, TopicType>.Factory>();
    }

    /// <summary>
    /// Each binding pairs a row type with the data it shows, for example SelectionItemGameBooth
    /// with Booth. The pairs are closed generic types, so a list with a new pairing cannot be
    /// resolved through these lines until it gets one. Being transient, two screens asking for the
    /// same pairing receive separate controllers.
    /// </summary>
    private static void BindSelectionLists(DiContainer container)
    {
        container.Bind<SelectionListController<SelectionItemDefault, string>>().AsTransient();
        container.Bind<SelectionListController<SelectionItemFeature, ResearchItem>>().AsTransient();
        container.Bind<SelectionListController<SelectionItemMarketing, MarketingMission>>().AsTransient();
        container.Bind<SelectionListController<SelectionItemContract, ProjectContract>>().AsTransient();
        container.Bind<SelectionListController<SelectionItemApplicant, ApplicantData>>().AsTransient();
        container.Bind<SelectionListController<SelectionItemCharacter, Character>>().AsTransient();
        container.Bind<SelectionListController<SelectionItemGameBooth, Booth>>().AsTransient();
        container.Bind<SelectionListController<SelectionItemHelp, TutorialMessage>>().AsTransient();
        container.Bind<SelectionListController<SelectionItemLanguage, LanguageType>>().AsTransient();
        container.Bind<SelectionListController<SelectionItemAchievement, AchievementType>>().AsTransient();
        container.Bind<SelectionListController<SelectionItemAchievementSlider, AchievementSliderType>>().AsTransient();
    }

    private static void BindServices(DiContainer container)
    {
        // Binding the interfaces along with the class lets the container find this one instance
        // under either, so callbacks made through an interface reach the same state as direct
        // users of the class.
        container.BindInterfacesAndSelfTo<GameManager>().AsSingle();
        container.BindInterfacesAndSelfTo<VisualsManager>().AsSingle();
        container.Bind<Knowledge>().AsSingle();
        container.Bind<General>().AsSingle();
        container.BindInterfacesAndSelfTo<TutorialService>().AsSingle();
        container.BindInterfacesAndSelfTo<Achievements>().AsSingle();
        container.BindInterfacesAndSelfTo<BankruptcyTypes>().AsSingle();
        // The alias is needed because inside this namespace the plain name UI means the namespace
        // Cartridge.UI, not the class; TutorialService exists for the same reason.
        container.BindInterfacesAndSelfTo<UIFacade>().AsSingle();
        container.BindInterfacesAndSelfTo<Media>().AsSingle();
        container.Bind<Sales>().AsSingle();
        container.Bind<ABV>().AsSingle();
        container.Bind<Reviews>().AsSingle();
        container.BindInterfacesAndSelfTo<DecisionNotifications>().AsSingle();
        container.BindInterfacesAndSelfTo<OfficeMoves>().AsSingle();
        container.Bind<GameTrends>().AsSingle();
        container.Bind<SalesEvents>().AsSingle();
        container.Bind<GameGenre>().AsSingle();
        container.Bind<LevelCalculator>().AsSingle();
        container.Bind<GameStatusBar>().AsSingle();
        container.Bind<ProjectContracts>().AsSingle();
        container.BindInterfacesAndSelfTo<DataStore>().AsSingle();
        container.Bind<Analytics>().AsSingle();
        container.Bind<UpdateNotifications>().AsSingle();
        container.Bind<SaveGameMigrator>().AsSingle();
        container.Bind<ResourceKeys>().AsSingle();
        container.Bind<FlippingCounter>().AsSingle();
        container.Bind<ResourceManager>().AsSingle();
        container.Bind<SplashScreen>().AsSingle();
        container.Bind<GenericProjectContracts>().AsSingle();
        container.Bind<PublisherProjectContracts>().AsSingle();
        container.Bind<CanvasManager>().AsSingle();
        container.Bind<BitmapAnimationFactory>().AsSingle();
        container.Bind<SettingsGameplay>().AsSingle();
        container.Bind<LevelOverlay>().AsSingle();
        container.BindInterfacesAndSelfTo<Cartridge.Tutorial.Guides.NoviceGuidanceManager>().AsSingle();
        container.BindInterfacesAndSelfTo<GameTaskManager>().AsSingle();
        container.Bind<FeatureSerializer>().AsSingle();
        container.Bind<CompanyFeatureSerializer>().AsSingle();
        container.Bind<EngineSerializer>().AsSingle();
        container.Bind<EnginePartsSerializer>().AsSingle();
        container.Bind<SpawnedPointsSerializer>().AsSingle();
        container.Bind<CompanySaveParticipants>().AsSingle();
        // The lambda looks the controller up only when it is invoked, so handing out either
        // contract does not create the controller. BindTemplate leaves IScreenFlow off the
        // controller's contracts, which keeps this the binding that answers for it.
        container.Bind(typeof(IScreenFlow), typeof(IScreenPanels))
            .FromMethod(_ => new DeferredGameController(() => container.Resolve<GameController>())).AsSingle();
        // Only the interface is registered here, so users must ask for ITracking; the
        // implementation can then be exchanged on this line alone.
        container.Bind<ITracking>().To<EngineAnalyticsTrackingImpl>().AsSingle();
        container.Bind<ISocialManager>().To<SocialManagerSocialImpl>().AsSingle();
    }

    // A template the scene left unset is not bound: whoever reads it through the locator is told.
    private static void BindTemplate<T>(DiContainer container, GameObject template) where T : Component
    {
        // Returning instead of throwing lets the remaining templates be bound. With the sound
        // field unset, for instance, the log names Sound and the next call carries on with
        // GameConfig.
        if (template == null)
        {
            log.ErrorMain("The object template of " + typeof(T).Name + " is not set; it is not bound.");
            return;
        }
        // The screen flow is served deferred, so that asking for it does not make the controller before the locator.
        var contracts = new[] { typeof(T) }.Concat(typeof(T).GetInterfaces().Where(contract => contract != typeof(IScreenFlow)));
        // All contracts go into one Bind call, so the class and its interfaces lead to the same
        // template. GetInterfaces includes inherited interfaces, so those of a base class become
        // contracts as well. NonLazy has the object made even if nobody asks for it, which
        // components that work by merely being in the scene rely on.
        container.Bind(contracts.ToArray()).FromTemplate(template).NonLazy();
    }
}
