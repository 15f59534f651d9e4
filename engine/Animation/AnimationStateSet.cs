namespace Kestrune.Engine.Animation;

/// <summary>The states of one <see cref="Animation"/>; a copy of the object gets states of its own.</summary>
internal sealed class AnimationStateSet : IInstantiateCopy
{
    public readonly List<AnimationState> States = new();

    /// <summary>Counts plays, so the newest state of a layer is known.</summary>
    public long Plays;

    public AnimationState Find(string name) => name == null ? null : States.Find(s => s.Name == name);

    public object CopyForInstance()
    {
        var copy = new AnimationStateSet { Plays = Plays };
        foreach (var s in States) copy.States.Add(s.Copy());
        return copy;
    }
}
