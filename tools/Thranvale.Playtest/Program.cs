/*
 * Gathers the subcommands under one root command and runs the arguments through it; the result
 * becomes the exit code of the process.
 */
using System.CommandLine;
using Thranvale.Desktop;
using Thranvale.Playtest;
using Thranvale.Playtest.Benches;
using Thranvale.Playtest.Monkey;
using Thranvale.Playtest.Tours;

return new RootCommand("Plays Thranvale as a person would, to picture it and to measure it.")
{
    new TourCommand(),
    new BenchCommand(),
    new MonkeyCommand(),
    new KillsCommand(),
    new HandOverCommand(),
    new VeteranCommand(),
}.Run(args);
