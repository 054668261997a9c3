namespace Zarvo.Tests.Fakes;

/// <summary>The repository's shipped resources, copied into a folder of a test's own so it can change them freely.</summary>
public static class RepoResources
{
    /// <summary>Copies Assets/Resources of the repository the tests run in into <paramref name="to"/>.</summary>
    public static void CopyTo(string to) => CopyFolder(Find(), to);

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Yorp.slnx")))
                return Path.Combine(dir.FullName, "Assets", "Resources");
        throw new InvalidOperationException("The tests run inside the repository");
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from))
            CopyFolder(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
