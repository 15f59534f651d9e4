/*
 * Groups trainings; GetCategory parses most of these names, so renaming affects it.
 */
namespace Cartridge.Rules.Staff;

public enum TrainingCategory
{
    Management = 0,
    Specialists = 1,
    TeachAndLearn = 2,
    PracticePracticePractice = 3,
    BookStudies = 4,
}
