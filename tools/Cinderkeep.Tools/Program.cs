/*
 * Picks the tool to run from the first word of the command line and returns its result as the exit
 * code of the process. The remaining words are matched by the same patterns, so a command with the
 * wrong number of words, or with options that cannot be parsed, falls through to the usage text.
 */
using Cinderkeep.Tools;

switch (args)
{
    // Only the first word after the folder is used as the filter; without one the filter is empty.
    case ["gallery", var folder, .. var filter]:
        return Gallery.Write(folder, filter.FirstOrDefault(""));
    // Parse gives null for words it does not accept, and the case then fails to match.
    case ["autoplay", .. var words] when AutoplayOptions.Parse(words) is { } options:
        return Autoplay.Run(options);
    // Takes the same options as autoplay but calls Work; the usage text leaves it out.
    case [Autoplay.WorkerCommand, .. var words] when AutoplayOptions.Parse(words) is { } options:
        return Autoplay.Work(options);
    case ["sounds", var folder, .. var filter]:
        return SoundBoard.Write(folder, filter.FirstOrDefault(""));
    case ["measure"]:
        return MusicMeasure.Write();
    case ["keep-music"]:
        return MusicKeeper.Write();
    // One unknown flag rejects the whole command, while no flags at all pass.
    case ["bench", .. var flags] when flags.All(flag => flag is "--profile" or "--no-music"):
        return Benchmark.Run(profiling: flags.Contains("--profile"), withMusic: !flags.Contains("--no-music"));
    case ["torture", var kills, var damages]:
        return SaveTorture.Run(int.Parse(kills), int.Parse(damages));
    case [SaveTorture.WriterCommand]:
        return SaveTorture.SaveForEver();
    default:
        Console.Error.WriteLine("""
            usage: ./dev.sh gallery DIR [FILTER]    pictures of every screen, and contact sheets of the art
                   ./dev.sh sounds DIR [FILTER]     every sound and piece through the mixer, as WAV, with figures.tsv
                   ./dev.sh measure                 measure every piece of music and write the figures into its file
                   ./dev.sh keep-music              make every piece into the music cache, as a player's game
                                                    keeps them once heard
                   ./dev.sh bench [--profile] [--no-music]
                                                    frame times, hitches and memory in the real window; where
                                                    a frame goes, by phase and by kind of graphic; without music
                   ./dev.sh torture KILLS DAMAGES   kill the game while it saves, and continue damaged saves
                   ./dev.sh autoplay [--runs N] [--seed S] [--style careful|random|monkey] [--jobs J] [--out DIR]
                                                    whole runs by a test player; DIR takes the pictures of failures
            """);
        // Differs from the 1 with which the sound tools report a failure.
        return 2;
}
