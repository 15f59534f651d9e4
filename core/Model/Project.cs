/*
 * Holds the plain data of one lab project and has no logic; the feature list starts empty, while
 * the other fields start at their type's default.
 */
namespace Cartridge.Core.Model;

/// <summary>A lab project record.</summary>
public class Project
{
    public int targetZone;
    public string id;
    public double pointsCost;
    public double progress;
    public double startPoints;
    public double remainingPoints;
    public string iconUri;
    public double startTime;
    public string name;
    public int variation;
    public int techLevel;
    public double qF;
    public int version;
    public bool announceQ;
    public List<string> features = new();
    public bool announced;
}
