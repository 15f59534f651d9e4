namespace Cartridge.Rules.Releases;

/// <summary>An outlet that interviews the company: its name, the interviewing author and its type ("magazine" or "blog").</summary>
public class InterviewSource
{
    public string name;
    public string author;
    public string type;
}
