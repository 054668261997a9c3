/*
 * Turns the arguments into one record, from which Program.Main reports an unknown option first,
 * then answers a help request, before starting the game.
 */
namespace Yorp.Desktop;

/// <summary>The options the game accepts on its command line.</summary>
internal sealed record CommandLine(bool Help, bool Developer, string? Unknown)
{
    public const string Usage = """
        Usage: Yorp [--dev] [--help]

          --dev       developers' mode
          -h, --help  print this help and exit
        """;

    /// <summary>
    /// Matches whole arguments, case-sensitively; an empty list gives both flags false and Unknown
    /// null.
    /// </summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var help = false;
        var developer = false;
        foreach (var arg in args)
        {
            switch (arg)
            {
                case "-h" or "--help":
                    help = true;
                    break;
                case "--dev":
                    developer = true;
                    break;
                default:
                    // Ends at the first unknown argument, leaving later ones unread: "--dev x
                    // --help" gives Developer true, Help false, Unknown "x".
                    return new CommandLine(help, developer, arg);
            }
        }
        return new CommandLine(help, developer, null);
    }
}
