/*
 * Puts the game's save through two ordeals and throws as soon as an outcome breaks the rules. Run
 * first starts child processes of this same assembly that save over and over, kills each one and
 * loads what it left behind; then it damages the bytes of a good save and continues from them. A
 * child works in SaveForEver and tells its parent, through a line on standard output, which data
 * folder it uses. RunInProgress builds the state that both the child and the damage rounds start
 * from.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Cinderkeep.Tools;

/// <summary>Does to the save file what crashes and bad disks do. Anything but the promised outcome throws.</summary>
public static class SaveTorture
{
    public const string WriterCommand = "save-for-ever";
    private const string Ready = "saving";
    private static readonly int[] Purses = [111, 222];

    public static int Run(int kills, int damages)
    {
        var interrupted = KillWhileSaving(kills);
        var (refused, played) = ContinueDamagedSaves(damages);
        Console.WriteLine(JsonSerializer.Serialize(new { kills, interrupted, damages, refused, played }));
        return 0;
    }

    /// <summary>A run on floor 1-2 with something in every part of its save.</summary>
    public static TestGame RunInProgress()
    {
        var game = TestGame.OnMap(1, 2);
        var player = Current.Player;
        game.Map.ForceOpenAllRoomBlocks();
        game.Map.AddEmptyBlock(game.Map.Blocks.OfType<NormalMonsterBlock>().First().BlockPosition, isSetSprite: false);
        EnemyController.Instance.TriggeredEnemyHeap.Add("MHeap_1");
        player.PlayerAttr.Health = 31;
        player.PlayerAttr.GainExp(35);
        player.PlayerEquipment.Equip(EquipmentType.Helmet, "E_Head_3");
        player.PlayerInventory.PlayerMoney = 123;
        player.PlayerInventory.AddEquipment("E_Shoes_2", isNew: true);
        player.PlayerInventory.AddSpecialUsualCards("BC_P_3", 2);
        player.PlayerBattleInfo.GetGift(GiftManager.Instace.GetRandomDamnationGift()!);
        GameTempData.ShopData = new ShopData { currentLevel = 1, currentLayer = 2, allItemCodes = ["BC_P_1"] };
        // Saved last so that the file holds all of the above; ContinueDamagedSaves takes it as its
        // good copy.
        GameSave.SaveGame(true);
        return game;
    }

    /// <summary>The victim: saves two states in turn until it is killed.</summary>
    public static int SaveForEver()
    {
        using var game = RunInProgress();
        for (var i = 0; i < int.MaxValue; i++)
        {
            Current.Player.PlayerInventory.PlayerMoney = Purses[i % Purses.Length];
            GameSave.SaveGame(true);
            // Announced only after the first save in this loop: RunInProgress saved 123 money,
            // which is not in Purses, so a kill before that save would fail the parent's check.
            if (i == 0)
            {
                Console.WriteLine($"{Ready} {game.DataFolder}");
            }
        }

        return 0;
    }

    /// <summary>
    /// Each kill must leave one of the two states. Gives how many caught the victim between opening and replacing.
    /// </summary>
    public static int KillWhileSaving(int kills)
    {
        using var game = TestGame.AtMenu();
        return Enumerable.Range(0, kills).Count(_ =>
        {
            var folder = KillAVictim();
            File.Copy(Path.Combine(folder, GameSave.SaveName), game.SaveFile, overwrite: true);
            Require(Purses.Contains(GameSave.LoadGame()!.PlayerSaveInfo.money), "A kill left a save that is neither state");
            // More than one file means a save was still under way at the kill, so this must be
            // counted before the folder goes.
            var wasWriting = Directory.GetFiles(folder).Length > 1;
            // The killed victim never reaches its own clean-up.
            Directory.Delete(folder, recursive: true);
            return wasWriting;
        });
    }

    /// <summary>Each truncated or bit-flipped save must give the message, and stay as it is, or a run that can go on.</summary>
    public static (int Refused, int Played) ContinueDamagedSaves(int damages)
    {
        using var game = RunInProgress();
        game.FrameTime = Stage.LongestFrame;
        // The fixed seed repeats the same damage on each run, and every round starts from these
        // bytes, whatever the last one did to the file.
        var (saved, random, refused) = (File.ReadAllBytes(game.SaveFile), new Random(3), 0);
        for (var i = 0; i < damages; i++)
        {
            // Rounds 0, 10, 20 and so on cut the file to between 0 and Length - 1 bytes, so at
            // least one is lost.
            var damaged = i % 10 == 0 ? saved[..random.Next(saved.Length)] : WithOneBitFlipped(saved, random);
            File.WriteAllBytes(game.SaveFile, damaged);
            game.PressKey(Key.Space);
            game.Run(1.5f);
            game.ContinueRun();
            if (game.IsShowing<SystemHintUI>())
            {
                refused++;
                game.Answer();
                game.RunUntil(game.IsShowing<GameMenuUI>);
                // Compared after the answer and the return to the menu, so a write during either
                // is caught too.
                Require(damaged.SequenceEqual(File.ReadAllBytes(game.SaveFile)), "A refused save was changed");
            }
            else
            {
                DismissLostEvents(game);
                game.Map.ForceOpenAllRoomBlocks();
                game.TakeDoor();
                Require(game.Map.Blocks.OfType<BossBlock>().Count() == 1, "A continued run did not reach its boss");
            }
        }

        return (refused, damages - refused);
    }

    private static string KillAVictim()
    {
        string[] arguments = [typeof(SaveTorture).Assembly.Location, WriterCommand];
        using var victim = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        // Blocks until the victim has announced itself, then drops "saving" and the space, 7
        // characters.
        var folder = victim.StandardOutput.ReadLine()![(Ready.Length + 1)..];
        // Waits 0 to 39 ms, so that kills land at different points of a save.
        Thread.Sleep(Random.Shared.Next(40));
        victim.Kill();
        // Kill does not wait for the process to end, and the caller is about to read its files.
        victim.WaitForExit();
        return folder;
    }

    /// <summary>An event cell that has lost its record is reported, stays covered and is drawn anew.</summary>
    private static void DismissLostEvents(TestGame game)
    {
        game.Step();
        if (game.Problems.Count > 0)
        {
            game.ExpectProblem("Event do not exist in event map");
            game.Click(Stage.FindAll<UILogExample>().Single().closeBtn.Node);
        }
    }

    private static byte[] WithOneBitFlipped(byte[] bytes, Random random)
    {
        byte[] damaged = [.. bytes];
        // The mask has one bit set, so the byte always changes: bit 3 gives 8, turning 0x41 into
        // 0x49.
        damaged[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
        return damaged;
    }

    private static void Require(bool condition, string complaint)
    {
        if (!condition)
        {
            throw new InvalidOperationException(complaint);
        }
    }
}
