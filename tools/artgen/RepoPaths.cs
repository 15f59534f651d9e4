namespace Cartridge.Tools.ArtGen;

/// <summary>Finds the repository root (the folder holding Cartridge.slnx) from wherever the tool runs.</summary>
public static class RepoPaths
{
    public static string Root()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            var d = new DirectoryInfo(start);
            while (d != null)
            {
                if (File.Exists(Path.Combine(d.FullName, "Cartridge.slnx"))) return d.FullName;
                d = d.Parent;
            }
        }
        throw new InvalidOperationException("repository root (Cartridge.slnx) not found");
    }
}
