namespace Cartridge.Rules.Releases;

/// <summary>A hype interview about a game.</summary>
public class InterviewHypedType
{
    public bool done;
    public bool decision;
    public InterviewSource source;
}
