/*
 * Checks the applicant rules on bare records, without a game world: which special staff member an
 * index fills in, what an index outside the table does, and how an applicant's quality is cut when
 * hired.
 */
using Cartridge.Rules.Staff;
using Xunit;

namespace Cartridge.Tests.Rules;

public class ApplicantDataTests
{
    [Theory]
    [InlineData(0, SpecialStaffType.Mommon, 0.16f, 0.16f, 0.2f, 0.2f, true)]
    [InlineData(1, SpecialStaffType.Robot, 1.4f, 0.1f, 1.4f, 1f, false)]
    [InlineData(2, SpecialStaffType.Practice, 0.2f, 0.3f, 0.2f, 0.16f, false)]
    [InlineData(3, SpecialStaffType.Monkey, 1.5f, 1f, 1.6f, 1f, false)]
    [InlineData(4, SpecialStaffType.Aunt, 0.16f, 0.16f, 0.2f, 0.2f, true)]
    public void SpecialStaffAreFilledByIndexWithSinglePrecisionSkills(int index, SpecialStaffType type, float t, float d, float r, float s, bool unlocked)
    {
        var record = ApplicantData.NewSpecialStaff();
        Assert.Equal((double)0.2f, record.qualityFactor);
        Assert.False(record.specialUnLock);
        ApplicantData.FillSpecialStaff(record, index);
        // The factors are single precision widened to double, and 0.16f widened is not 0.16. The
        // tuples compare exactly, so the expected values are widened the same way.
        Assert.Equal((type, (double)t, (double)d, (double)r, (double)s, unlocked, 0d),
            (record.staffType, record.technologyFactor, record.designFactor, record.researchFactor, record.speedFactor, record.specialUnLock, record.salary));
        Assert.False(string.IsNullOrEmpty(record.name));
        Assert.False(record.specialEnlist);
    }

    [Fact]
    public void AnIndexOutsideTheTableLeavesTheRecordAsItIs()
    {
        var record = ApplicantData.NewSpecialStaff();
        // The filled indexes run from 0 to 4, so these two are the nearest misses on either side.
        ApplicantData.FillSpecialStaff(record, 5);
        ApplicantData.FillSpecialStaff(record, -1);
        Assert.Equal((SpecialStaffType.None, null, 0d), (record.staffType, record.name, record.technologyFactor));
    }

    /// <summary>
    /// Quality is cut down to whole fifths, not rounded, and stops at five: 0.59 gives 0.4 and
    /// level 2, 1.4 gives 1.0 and level 5.
    /// </summary>
    [Theory]
    [InlineData(0.59, 0.4, 2)]
    [InlineData(0.2, 0.2, 1)]
    [InlineData(1.0, 1.0, 5)]
    [InlineData(1.4, 1.0, 5)]
    public void AHireTakesWholeFifthsOfTheApplicantsQuality(double quality, double hired, int level)
    {
        Assert.Equal(hired, ApplicantData.HiredQuality(quality), 9);
        Assert.Equal(level, ApplicantData.HiredLevel(quality));
    }
}
