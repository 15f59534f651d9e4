using Cartridge.Core.Config;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.UI.Office;
using Kestrune.Engine.Injection;
using Kestrune.Engine.Rendering;
using Cartridge.Core.Saves;
using Cartridge.Office.Animations;
using Cartridge.Office.Stage;

namespace Cartridge.Office.Figures;

public partial class CharacterOverlay
{
    public const double TrainingGainDelay = 200;
    public const double TrainingGainStep = 500;

    [Inject] public Training training;
    [Inject] public GameConfig gameConfig;

    public List<Tween> trainingTweens = new();
    public TrainingDisplay trainingDisplay;

    public void startResearching()
    {
        var research = character.currentResearch;
        if (research != null && research.isTraining && SkillTraining(research) is { } known) ShowTraining(known);
        UpdatePositionWidgetCharacterOverlay();
    }

    public void finishResearching()
    {
        trainingDisplay?.HideTraining();
        if (widgetCharacterOverlay == null) return;
        if (widgetCharacterOverlay.IconState is CharacterIconState.Research or CharacterIconState.Train or CharacterIconState.GameReport)
            widgetCharacterOverlay.IconState = CharacterIconState.None;
    }

    // The catalogue says whether a training teaches skills, and its category; a loaded item carries neither.
    private ResearchItem SkillTraining(ResearchItem research)
    {
        var known = training?.getAllTrainings().FirstOrDefault(t => t.id == research.id);
        research.isSkillTraining = known?.isSkillTraining ?? false;
        return research.isSkillTraining ? known : null;
    }

    /// <summary>
    /// The gains of a training step, shown and applied together 700 ms of game time later, unless another game has
    /// started by then. True when gains were scheduled, so the staff member leaves applying them to the figure.
    /// </summary>
    public bool animateTrainingProgress(List<UpdateFactorType> updates)
    {
        var references = new[]
        {
            (Character.trainingD, character.designFactor), (Character.trainingT, character.technologyFactor),
            (Character.trainingS, character.speedFactor), (Character.trainingR, character.researchFactor),
        };
        if (updates != null)
        {
            foreach (var (type, factor) in references)
            {
                var first = updates.FirstOrDefault(u => u.t == type);
                if (first != null) first.o = Math.Floor(factor * 500);
            }
        }
        var tweens = new List<Tween>();
        // The state keeps only the gains still to land, so a save after they landed cannot bring them back.
        var pending = updates == null ? null : new List<UpdateFactorType>(updates);
        if (updates is { Count: > 0 })
        {
            double scheduledFor = GameId;
            foreach (var update in updates)
            {
                Tween tween = null;
                tween = new Tween(new EmptyDisplayObject()).wait(TrainingGainDelay).to(new Tween.Properties(), TrainingGainStep).call(_ =>
                {
                    if (GameId != scheduledFor) return;
                    character.applyTrainingUpdate(update);
                    pending.Remove(update);
                    ShowGain(update);
                    trainingTweens.Remove(tween);
                });
                tweens.Add(tween);
            }
        }
        if (updates != null) currentTrainingState = new TrainingStateSaveData { updates = pending, start = gameManager?.gameTime ?? 0 };
        trainingTweens = tweens;
        return tweens.Count > 0;
    }

    /// <summary>After a rebuild of the figures: a running skill training shows again and its gains still to land are scheduled.</summary>
    public void resumeTraining()
    {
        var research = character.currentResearch;
        if (research == null || !research.isTraining || SkillTraining(research) is not { } known) return;
        if (currentTrainingState?.updates is { Count: > 0 } saved) animateTrainingProgress(saved);
        ShowTraining(known);
    }

    private void ShowTraining(ResearchItem research)
    {
        var display = TrainingDisplay;
        if (!display) return;
        var category = training != null ? training.GetCategory(research) : TrainingCategory.Management;
        display.ShowTraining(Icon(gameConfig ? gameConfig.GetSVGForTrainingCategory(category) : null, "category_training_" + category.ToString().ToLowerInvariant()));
    }

    // A gain shows as a pop-up of the overlay when the office screen has one, else on the figure itself.
    private void ShowGain(UpdateFactorType update)
    {
        string skill = update.t switch
        {
            Character.trainingD => "icon_design",
            Character.trainingT => "icon_technology",
            Character.trainingS => "icon_speed",
            _ => "icon_research",
        };
        var data = new TrainingAnimationData
        {
            icon = Icon(gameConfig ? gameConfig.GetIconByName(skill) : null, skill),
            valueCurrent = update.o / 500, valueTarget = (update.o + update.p) / 500, valueBonus = update.p / 500,
        };
        if (widgetCharacterOverlay != null && !widgetCharacterOverlay.IsDestroyed)
        {
            widgetCharacterOverlay.SpawnTrainingStat(data);
            return;
        }
        var display = TrainingDisplay;
        if (!display) return;
        display.ShowGain(data);
        sound?.playSoundOnce("trainingProgress");
    }

    // The configuration's image when it has one, else the generated icon of that name.
    private Sprite Icon(Sprite configured, string name) =>
        configured ?? (_sceneObject ? _sceneObject.Runtime?.Resources?.LoadSprite("icons/" + name) : null);

    private TrainingDisplay TrainingDisplay
    {
        get
        {
            if (trainingDisplay || !_sceneObject) return trainingDisplay;
            return trainingDisplay = TrainingDisplay.Create(_sceneObject.Transform, MonitorTextTemplates.Font(_sceneObject.Runtime?.Resources));
        }
    }
}
