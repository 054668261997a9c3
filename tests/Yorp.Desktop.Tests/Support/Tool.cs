using System.Diagnostics;

namespace Yorp.Desktop.Tests.Support;

/// <summary>Runs the small X tools the window tests lean on and reads what they print.</summary>
internal static class Tool
{
    public static bool Exists(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Any(dir => File.Exists(Path.Combine(dir, name)));

    /// <summary>Exit code and standard output, as bytes so that raw images come through intact.</summary>
    public static (int Code, byte[] Output) Run(string name, params string[] args) => RunOn(null, name, args);

    public static (int Code, byte[] Output) RunOn(string? display, string name, params string[] args)
    {
        var info = new ProcessStartInfo(name) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        if (display is not null)
            info.Environment["DISPLAY"] = display;
        using var process = Process.Start(info)!;
        var output = new MemoryStream();
        var copy = process.StandardOutput.BaseStream.CopyToAsync(output);
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
        {
            process.Kill();
            throw new TimeoutException($"{name} did not finish");
        }
        copy.Wait();
        errors.Wait();
        return (process.ExitCode, output.ToArray());
    }
}
