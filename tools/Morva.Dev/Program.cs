/*
 * Starts the command named by the first argument, hands it the remaining arguments and returns its
 * result as the exit code of the process. The patterns are tried from top to bottom, so a closing
 * request for help wins over the command before it. A command line that fits no pattern prints the
 * usage and ends with 2, the code that a StartUpException gives as well.
 */
using Morva.Dev;

const string Usage = """
    usage: ./dev COMMAND

      drive SCRIPT [--window] [--data DIR] [--seed N] [--size WxH] [--language en|jp] [--log] [--lan]
                                    play a script against the real game and the local server; a script whose steps
                                    name their player ("ann: click Find") plays each player in a game of its own,
                                    with --lan on a server of the home network, which they reach over TLS
      steps                         list the steps that a script can use
      journeys [DIR] [--only TEXT]  play every journey, each in a process of its own
      shots DIR [--size WxH] [--only TEXT] [--language en|jp]
                                    photograph every window in both languages, and the picture sheets
      layouts [--only TEXT]         check every window for overflowing text and controls off the screen
      bench [--only SESSION]        measure frames, loads, start-up, memory and the server, on an otherwise idle machine
      bench --balance [--races N] [--classes]
                                    measure how often a horse wins its races
      draws                         play the bench and the first race, and write down how they draw, for the game to prepare
      monkey [--seed N] [--steps N] [--faults]
                                    play at random, and print a script that replays whatever went wrong
      monkey --seeds N [--jobs N]   the same for N seeds, with and without faults; tells which windows none reached
      crashes [--kills N] [--seed N]
                                    kill the game at random moments, damage its files, and check each next start
      server --data DIR [--urls URL | --lan [--port N]] [--client-secret TEXT]
                                    run the local server alone; with --lan on the home network, over TLS
    """;

try
{
    // Help counts here only as the last argument: "monkey --seed 3 --help" prints the usage, while
    // "monkey --help --seed 3" goes to the command. "steps" and "draws" take nothing after them,
    // so "steps all" falls through to the usage.
    return args switch
    {
        [.., "--help" or "-h"] => Print(Usage, 0),
        ["drive", .. var rest] => DriveCommand.Run(rest),
        ["steps"] => StepCatalog.Print(),
        ["journeys", .. var rest] => JourneysCommand.Run(rest),
        ["shots", .. var rest] => ShotsCommand.Run(rest),
        ["sheet", .. var rest] => SheetCommand.Run(rest),
        ["layouts", .. var rest] => ShotsCommand.CheckLayouts(rest),
        ["bench", .. var rest] => BenchCommand.Run(rest),
        ["draws"] => DrawsCommand.Run(),
        ["monkey", .. var rest] => MonkeyCommand.Run(rest),
        ["crashes", .. var rest] => CrashesCommand.Run(rest),
        ["server", .. var rest] => ServerCommand.Run(rest),
        _ => Print(Usage, 2),
    };
}
catch (StartUpException error)
{
    // Commands throw this when they cannot begin, and the message alone is enough for the user. It
    // goes to the error stream, apart from a command's results, and 2 stays distinct from the 1 of
    // a monkey run that failed. Other exceptions are not caught here.
    Console.Error.WriteLine(error.Message);
    return 2;
}

// An arm of the switch has to be an expression, so this prints and yields the exit code in one
// call.
static int Print(string text, int exitCode)
{
    Console.WriteLine(text);
    return exitCode;
}
