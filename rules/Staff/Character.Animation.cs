using Cartridge.Core.Model;
using Cartridge.Core.Tools;

namespace Cartridge.Rules.Staff;

public partial class Character
{
    public const string animationNameTyping = "typing";
    public const string animationNameDrawNotepad = "drawNotepad";

    // The work animation picked after a loop of typing. Drawn from a source made afresh from the company's saved seed and
    // draw count and the game time, never from the company's generator itself: the pick decides whether a company draw
    // follows, so an unseeded pick would make a loaded game draw differently from the one that was saved.
    private string PickWorkAnimation(Company company, int attempt)
    {
        long time = (long)Math.Floor(gameManager.gameTime);
        long seed = unchecked((company.seed ?? 0) * 31L + company.randomCalled * 7919L + time * 104729L + id * 131L + attempt);
        // One draw from a generator of its own, at every loop of every member.
        return workAnimations[(int)Math.Floor(MersenneTwister.FirstRandom(seed) * workAnimations.Count) % workAnimations.Count];
    }

    /// <summary>The member's office figure: through the figure lookup when one is bound, else the office view's.</summary>
    protected IStaffFigure Figure(bool suppressCreation) =>
        staffFigures != null ? staffFigures.getFigure(this, suppressCreation) : visualsManager?.getFigure(this, suppressCreation);

    /// <summary>True while the figure types or draws on the notepad; a working member found sitting back gets up again.</summary>
    public virtual bool isWorking()
    {
        if (currentAnimation is animationNameTyping or animationNameDrawNotepad) return true;
        if (working && currentAnimation == animationNameSitBack) Figure(true)?.continueSitBack();
        return false;
    }

    /// <summary>After hiring or a new game: the figure sits back in its loop.</summary>
    public void startAnimations()
    {
        var figure = Figure(true);
        if (figure == null) return;
        currentAnimation = animationNameSitBack;
        figure.startSitBackLoop();
    }

    public void playNextAnimation()
    {
        currentAnimation = nextAnimation;
        nextAnimation = null;
        var figure = Figure(true);
        if (figure == null) return;
        switch (currentAnimation)
        {
            case animationNameTyping: figure.startTyping(); break;
            case animationNameThinking: figure.startThinking(); break;
            case animationNameDrawNotepad: figure.startDrawNotepad(); break;
        }
    }

    public void playRandomIdleAnimation()
    {
        var figure = Figure(true);
        if (figure == null) return;
        currentAnimation = animationNameSitBack;
        figure.startSitBack();
    }

    /// <summary>The closing part of an animation finished: a working member goes on with the next one, others sit back and stop.</summary>
    public virtual void animationEnded(string animationName)
    {
        if (animationName != currentAnimation) return;
        if (working)
        {
            if (string.IsNullOrEmpty(nextAnimation)) nextAnimation = animationNameTyping;
            playNextAnimation();
            return;
        }
        playRandomIdleAnimation();
        gameManager?.workEnded(this);
    }

    /// <summary>The figure's animation came round once: the member decides whether it goes on or what comes next.</summary>
    public virtual void loopEnded()
    {
        var figure = Figure(true);
        if (figure == null) return;
        switch (currentAnimation)
        {
            case animationNameTyping:
                AfterTypingLoop(figure);
                break;
            case animationNameThinking:
                nextAnimation = animationNameTyping;
                figure.endThinking();
                break;
            case animationNameSitBack:
                if (working)
                {
                    nextAnimation = animationNameTyping;
                    figure.endSitBack();
                }
                else
                {
                    gameManager?.workEnded(this);
                    figure.continueSitBack();
                }
                break;
            case animationNameDrawNotepad:
                nextAnimation = animationNameTyping;
                figure.endDrawNotepad();
                break;
        }
    }

    private void AfterTypingLoop(IStaffFigure figure)
    {
        if (!working)
        {
            gameManager?.workEnded(this);
            figure.endTyping();
            return;
        }
        var company = gameManager?.company;
        if (company == null || gameManager.isAnimationSwitchAllowed(this) == false)
        {
            figure.continueTyping();
            return;
        }
        for (int attempt = 0; ; attempt++)
        {
            string pick = PickWorkAnimation(company, attempt);
            if (pick == animationNameTyping)
            {
                nextAnimation = null;
                figure.continueTyping();
                return;
            }
            bool accepted = pick == animationNameThinking
                ? !onFire && company.getRandom() < 0.3 - Math.Min(Math.Max(0.25 * speedFactor, 0), 0.25)
                : company.getRandom() > 0.5;
            if (!accepted) continue;
            nextAnimation = pick;
            figure.endTyping();
            return;
        }
    }

    /// <summary>The sit-back layer at the opacity (single precision), with the idle loop shown.</summary>
    public void SetSitBackAlpha(IStaffFigure figure, double value)
    {
        if (figure == null) return;
        figure.SitBackAlpha = (float)value;
        figure.activeIdleLoopAnim();
    }

    // Tick step after the work: a member sitting back (not on vacation) fades its sit-back layer in.
    private void FadeInSitBack(double delta)
    {
        if (state == CharacterState.Vacation || currentAnimation != animationNameSitBack) return;
        var figure = Figure(false);
        if (figure == null) return;
        if (!initAlphaSet)
        {
            SetSitBackAlpha(figure, 1);
            initAlphaSet = true;
        }
        if (figure.SitBackAlpha < 1) SetSitBackAlpha(figure, Math.Min(figure.SitBackAlpha + delta / SitBackFadeDuration, 1));
        if (figure.IdleLoopMarked) figure.activeIdleLoopAnim();
    }

    // On vacation the sit-back layer fades to half and the idle loop is hidden.
    private void FadeSitBackOnVacation(double delta)
    {
        if (currentAnimation != animationNameSitBack) return;
        var figure = Figure(true);
        if (figure == null) return;
        if (figure.SitBackAlpha > 0.5) figure.SitBackAlpha = Math.Max(figure.SitBackAlpha - delta / SitBackFadeDuration, 0.5);
        figure.hideIdleLoopAnim();
    }
}
