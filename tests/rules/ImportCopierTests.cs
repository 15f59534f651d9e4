/*
 * Checks ImportCopier, which copies the public fields of an import form to the fields of the same
 * name in a target object. The small nested classes give it one case of each kind: plain values, a
 * widening number, a list, a shared object and a nested form. Two further forms do not fit the
 * target and must be refused.
 */
using Cartridge.Rules.Serialization;
using Cartridge.Rules.Technology;
using Xunit;

namespace Cartridge.Tests.Rules;

public class ImportCopierTests
{
    /// <summary>
    /// The preset values differ from the defaults of their types, so a field that was skipped can
    /// be told from one overwritten with null.
    /// </summary>
    public sealed class Target
    {
        public int number;
        public double wide;
        public string text = "kept";
        public int? maybe = 7;
        public List<int> list = new() { 9 };
        public ResearchItem shared;
        public ResearchItem imported = new();
    }

    /// <summary>
    /// Has the field names of Target, but wide must be widened from float and imported must be
    /// turned from an import form into a ResearchItem.
    /// </summary>
    public sealed class Form
    {
        public int number;
        public float wide;
        public string text;
        public int? maybe;
        public List<int> list;
        public ResearchItem shared;
        public ResearchItemImportable imported;
    }

    public sealed class StrayForm
    {
        public int missing;
    }

    public sealed class MismatchedForm
    {
        public string number;
    }

    [Fact]
    public void EveryFieldGoesToItsNamesakeListsCopiedFormsImportedAndObjectsShared()
    {
        var list = new List<int> { 1, 2 };
        var shared = new ResearchItem { id = "shared" };
        var nested = new ResearchItemImportable { id = "nested", v = 2, cost = 300, efficiencyPoints = new() { 0.5 } };
        var target = new Target();

        // maybe is left unset on purpose: a null in the form is copied too and clears the 7 in the
        // target.
        ImportCopier.Copy(new Form { number = 3, wide = 0.1f, text = "read", list = list, shared = shared, imported = nested }, target);

        Assert.Equal((3, "read", (int?)null), (target.number, target.text, target.maybe));
        // Widening keeps the float's rounding, so the result is about 0.100000001 and would not
        // equal the double 0.1.
        Assert.Equal((double)0.1f, target.wide);
        Assert.Equal(list, target.list);
        Assert.NotSame(list, target.list);
        Assert.Same(shared, target.shared);
        Assert.Equal(("nested", 2, 300.0), (target.imported.id, target.imported.v, target.imported.cost));
        Assert.Equal(nested.efficiencyPoints, target.imported.efficiencyPoints);
        // The nested form follows the same rule as the outer one, so later changes to its list do
        // not reach the imported item.
        Assert.NotSame(nested.efficiencyPoints, target.imported.efficiencyPoints);
    }

    [Fact]
    public void AnAbsentListBecomesEmptyAndAnAbsentFormOrObjectStaysAbsent()
    {
        var target = new Target { shared = new ResearchItem() };
        // A null list becomes an empty one, but other nulls go through as they are, so imported
        // loses the item that Target made for itself.
        ImportCopier.Copy(new Form(), target);

        Assert.Empty(target.list);
        Assert.Null(target.shared);
        Assert.Null(target.imported);
        Assert.Null(target.text);
    }

    /// <summary>
    /// The message names the types and the field on both sides, so a form that has drifted from its
    /// target can be mended from the error alone.
    /// </summary>
    [Theory]
    [InlineData(typeof(StrayForm), "Target has no field for StrayForm.missing.")]
    [InlineData(typeof(MismatchedForm), "MismatchedForm.number is a String, which Target.number cannot take.")]
    public void AFormMemberTheTargetCannotTakeIsNamed(Type form, string message)
    {
        var error = Assert.Throws<NotSupportedException>(() => ImportCopier.Copy(Activator.CreateInstance(form), new Target()));
        Assert.Equal(message, error.Message);
        // Refused again at the next copy, not taken the second time.
        Assert.Throws<NotSupportedException>(() => ImportCopier.Copy(Activator.CreateInstance(form), new Target()));
    }
}
