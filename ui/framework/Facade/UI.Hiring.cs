using Cartridge.Core.Model;
using Cartridge.Core.Tools;
using Cartridge.Office.Figures;
using Cartridge.Rules.Progress;
using Cartridge.Rules.Staff;
using Cartridge.Rules.Technology;
using Cartridge.UI.Management;
using Cartridge.UI.Office;
using Cartridge.World;
using Kestrune.Engine;
using Kestrune.Engine.Injection;
using Cartridge.Core.Saves;

namespace Cartridge.UI.Framework.Facade;

public partial class UI
{
    private const double BaseFactor = 0.4;
    private const double TopOfficeBaseFactor = 0.8;
    private const double RareBonus = 0.2;
    private const double FloorTerm = 0.2;
    private const double Outstanding = 0.5;
    private const double SkillPointsPerLevel = 200;
    private const double SkillDivisor = 500;
    private const double SalarySpread = 0.2;
    private const double SalaryStep = 1000;
    private const double HiredEfficiency = 0.05;
    private const double EfficiencyDropOnHire = -0.4;
    private const double WeeksToFirstVacation = 192_000;
    private const int IdDraws = 50;
    private const string HireSomeoneFamous = "hireSomeoneFamous";

    // Enough draws to find a free name whenever the lists leave one; past it the name gets a number instead.
    private const int NameDraws = 1000;

    [Inject] private StaffNames _staffNames;
    [Inject] private Character.Factory _characterFactory;
    [Inject] private Research _research;
    [Inject] private LevelCalculator _levelCalculator;
    [Inject] private VisualsManager _visualsManager;
    [Inject] private Achievements _achievements;
    [Inject] private IClock _clock;

    private StaffNames Names => _staffNames is { IsComplete: true } ? _staffNames : _builtInNames ??= StaffNames.BuiltIn();
    private StaffNames _builtInNames;
    private int _hiresMade;

    /// <summary>
    /// The applicants of the running search, made only from its seed, budget and test (and the names already on the
    /// staff), so a search reopened or loaded offers the same people. Without a search: two applicants of a small budget.
    /// </summary>
    public List<ApplicantData> _generateJobApplicants()
    {
        var settings = _gameManager.uiSettings?.findStaffData ?? new FindStaffData { ratio = 0.1 };
        var company = this.company;
        if (!settings.seed.HasValue) settings.seed = Math.Floor((company?.getRandom() ?? EngineRandom.Value) * 65535);
        var test = StaffSearch.FindTest(settings.tests);
        var generator = new MersenneTwister((long)settings.seed.Value);
        var namesInUse = new HashSet<string>(company?.staff.Select(member => member.name) ?? Enumerable.Empty<string>());

        double r = settings.ratio;
        int count = (int)Math.Floor(Math.Clamp(r + 0.2, 0, 1) * 3 + 2);
        double a = company?.currentLevel == 4 ? TopOfficeBaseFactor : BaseFactor;
        double lower = 0, width = 1;
        if (test != null && test.minT != 0) width = 1 - test.minT;
        if (test != null && test.minD != 0)
        {
            lower = test.minD;
            width -= test.minD;
        }
        double femaleShare = company?.flags.sponsoredWomenInTech == true ? 0.5 : 0.25;

        var applicants = new List<ApplicantData>();
        int redraws = 0;
        while (applicants.Count < count)
        {
            double c = r / 3 + (1 - r / 3) * generator.random();
            // The rare bonus is this applicant's alone; added to the base it would grow with every applicant drawn.
            double aApplicant = generator.random() >= 0.95 ? a + RareBonus : a;
            double q = c * aApplicant + FloorTerm;
            int level = Math.Clamp((int)Math.Floor(q * 5), 1, 5);
            double d3 = generator.random(), d4 = generator.random(), d5 = generator.random();
            bool outstanding = d5 > Outstanding && c > Outstanding && d4 > Outstanding;
            if (!outstanding && redraws < 2 && generator.random() <= Math.Clamp(r + 0.1, 0, 0.7))
            {
                redraws++;
                continue;
            }
            redraws = 0;
            bool female = generator.random() < femaleShare;
            string name = UniqueName(generator, female, namesInUse);
            double d8 = generator.random();
            double sign = generator.randomSign();
            double salaryBase = level * Character.BASE_SALARY_PER_LEVEL;
            double points = level * SkillPointsPerLevel;
            double design = points * lower + points * width * d3;
            applicants.Add(new ApplicantData
            {
                name = name,
                salary = Math.Floor((salaryBase + salaryBase * SalarySpread * d8 * sign) / SalaryStep) * SalaryStep,
                technologyFactor = (points - design) / SkillDivisor,
                designFactor = design / SkillDivisor,
                researchFactor = aApplicant * d4 + FloorTerm,
                speedFactor = aApplicant * d5 + FloorTerm,
                qualityFactor = q,
                isFamous = outstanding,
                sex = female ? Sex.female : Sex.male,
            });
        }
        _abv.fire(this, "gameplay.staffApplicantsGenerated", new { applicants, settings, generator });
        return applicants;
    }

    private string UniqueName(MersenneTwister generator, bool female, HashSet<string> namesInUse)
    {
        string name = null;
        for (int draw = 0; draw < NameDraws; draw++)
        {
            name = female ? getRandomFemaleName(generator) : getRandomMaleName(generator);
            if (!namesInUse.Contains(name)) break;
        }
        for (int n = 2; namesInUse.Contains(name); n++) name = name.TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9') + n;
        namesInUse.Add(name);
        return name;
    }

    public string getRandomFemaleName(MersenneTwister generator) => Names.randomFemaleName(generator);

    public string getRandomMaleName(MersenneTwister generator) => Names.randomMaleName(generator);

    /// <summary>Hires the applicant into the search's desk slot; the search is over.</summary>
    public void _hireStaff(ApplicantData applicant)
    {
        var company = this.company;
        if (applicant == null || company == null) return;
        var member = MemberFrom(company, applicant);
        int level = ApplicantData.HiredLevel(applicant.qualityFactor);
        member.qualityFactor = ApplicantData.HiredQuality(applicant.qualityFactor);
        member.experience = Levels.getXpForLevel(level);
        member.sex = applicant.sex;
        member.slot = DeskFor(company, _gameManager.uiSettings?.findStaffData?.slot);
        _gameManager.setBodyAndHead(member);
        if (_gameManager.uiSettings != null) _gameManager.uiSettings.findStaffData = null;
        Join(company, member, applicant);
    }

    /// <summary>Hires a special kind: level 1, the record's skills and salary, at the first free desk.</summary>
    public Character _specialHireStaff(ApplicantData applicant)
    {
        var company = this.company;
        if (applicant == null || company == null) return null;
        var member = MemberFrom(company, applicant);
        member.staffType = applicant.staffType;
        member.qualityFactor = SpecialQuality;
        member.experience = Levels.getXpForLevel(1);
        member.sex = Sex.male;
        member.slot = FreeSlot(company);
        _gameManager.setBodyAndHead(member);
        Join(company, member, applicant);
        return member;
    }

    private const double SpecialQuality = 0.2;

    // A new member with the applicant's name, skills and salary.
    private Character MemberFrom(Company company, ApplicantData applicant)
    {
        var member = NewMember(company);
        member.name = applicant.name;
        member.designFactor = applicant.designFactor;
        member.technologyFactor = applicant.technologyFactor;
        member.speedFactor = applicant.speedFactor;
        member.researchFactor = applicant.researchFactor;
        member.salary = applicant.salary;
        return member;
    }

    // The steps every hire shares once the member is made: the office takes the newcomer in.
    private void Join(Company company, Character member, ApplicantData applicant)
    {
        member.efficiency = HiredEfficiency;
        double now = _gameManager.gameTime;
        member.flags.hiredTimestamp = now;
        member.flags.nextVacation = now + WeeksToFirstVacation;
        member.flags.workload = 0;
        foreach (var existing in company.staff) existing.adjustEfficiency(EfficiencyDropOnHire);
        company.staff.Add(member);
        _abv.fire(this, "gameplay.staffHired", new { member, applicant });
        _visualsManager.reloadAllCharacters();
        _research.checkForNewResearch();
        _visualsManager.addComputer(member);
        _visualsManager.refreshHiringButtons();
        _visualsManager.refreshTrainingOverlays();
        if (company.staff.Count > 2) _gameManager.enableMediumContracts();
        reset();
        if (applicant.isFamous) _achievements.activate(_achievements.getWidthId(HireSomeoneFamous));
        var overlay = member.GetWidgetCharacterOverlay();
        if (overlay != null) overlay.IconState = CharacterIconState.NewlyHired;
    }

    private LevelCalculator Levels => _levelCalculator ??= new LevelCalculator();

    // A staff id from the running clock and the hires made so far, or drawn when it clashes with one on the staff. The
    // count is this facade's own: a process-wide count of every staff member ever made would tie a seeded game's ids,
    // and so its animation picks, to whatever else ran before it.
    private Character NewMember(Company company)
    {
        var member = _characterFactory.Create();
        member.Initialize();
        _hiresMade++;
        int id = (int)(((long)(_clock.Seconds * 1000) + _hiresMade) & int.MaxValue);
        if (company.ExistsStaffWithId(id))
        {
            log.ErrorMain("Found existing staff with identical id. This must not happen! Falling back to random character id.");
            for (int draw = 0; draw < IdDraws && company.ExistsStaffWithId(id); draw++) id = (int)Math.Floor(EngineRandom.Value * int.MaxValue);
            // Two members with one id would share a figure and a save record: past the draws, skip the taken ids.
            while (id == 0 || company.ExistsStaffWithId(id)) id = unchecked(id + 1) & int.MaxValue;
        }
        member.id = id;
        return member;
    }

    /// <summary>The search's desk when it is still free, else the first free desk.</summary>
    public static int DeskFor(Company company, int? searchSlot)
    {
        if (searchSlot is >= 1 and <= 6 && company.staff.All(member => member.slot != searchSlot)) return searchSlot.Value;
        return FreeSlot(company);
    }

    private static int FreeSlot(Company company)
    {
        for (int slot = 1; slot <= 6; slot++)
        {
            if (company.staff.All(member => member.slot != slot)) return slot;
        }
        return 0;
    }
}
