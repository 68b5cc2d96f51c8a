/*
 * Lists the pictures of the map, its rooms and the screens opened over it, each as a name with a
 * function that builds the game to be shown. Nothing is staged until that function is called, and
 * each one starts from TestGame.OnMap. Staged acts on the game first and then runs it for the
 * given seconds, so the number picks the moment within whatever the action set going.
 */
using static Cinderkeep.Tools.Staging;

namespace Cinderkeep.Tools;

public sealed class MapShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("RoomUI", () => Explored(1, 1, cells: 17)),
        new("RoomUI_Level2", () => Explored(2, 2, cells: 22)),
        new("RoomUI_Level3", () => Explored(3, 1, cells: 16)),
        new("RoomUI_Breaking", () => Staged(TestGame.OnMap(), 0.22f, game => game.Click(game.ClickableCells.First().Node))),
        new("RoomUI_Revealed", () => Staged(TestGame.OnMap(1, 2), 0.5f, game => game.Map.ForceOpenAllRoomBlocks())),
        new("RoomUI_Boss1", () => TestGame.OnMap(1, 3)),
        new("RoomUI_Boss2", () => Staged(TestGame.OnMap(2, 3), 0.78f, game => game.ClickCell(RoomGenerator.BossPosition))),
        new("RoomUI_Boss3", () => TestGame.OnMap(3, 3)),
        new("RoomUI_BossBeaten", () => Staged(BossBeaten(), 0.5f, game => game.TakeRewards())),
        new("RoomSwitchUI", () => Staged(TestGame.OnMap(2, 2), 2.9f, _ =>
        {
            // Set before the switch, so that SwitchToNextRoom already finds the flag on.
            Game.Instance.isShowingSwithAnim = true;
            GameManager.Instance.SwitchToNextRoom();
        })),
        new("SpoilsUI", () => Spoils("E_Mainhand_3", "BC_P_4", levels: 1)),
        new("SpoilsUI_Nothing", () => Spoils("", "", levels: 0)),
        new("LevelUpChooseSkillUI", () =>
            Staged(TestGame.OnMap(), 1, _ => UIManager.Show<LevelUpChooseSkillUI>().ShowPlayerLevelUpSkillChoose(1))),
        new("BaseCardUnlockUI", () => Staged(BossBeaten(), 1.2f, game => game.Click("SpoilsUI/Bg/ComfirmBtn"))),
        new("GameSummaryUI", () => Staged(TestGame.OnMap(), 0.2f, _ =>
        {
            // ToList finishes the query before the first skill is equipped, so equipping cannot
            // disturb the list while it is read.
            Current.Player.AllStatisfiedConditionSkills(3).Take(3).ToList().ForEach(Current.Player.PlayerBattleInfo.EquipSkill);
            UIManager.Show<GameSummaryUI>();
        })),
    ];

    private static TestGame Explored(int level, int layer, int cells) => Staged(TestGame.OnMap(level, layer), 0.5f, game =>
    {
        for (var i = 0; i < cells; i++)
        {
            // When nothing is left to click, the first monster's cell is replaced by an empty
            // block; First throws if the map holds no monster either.
            if (!game.ClickableCells.Any())
            {
                game.Map.AddEmptyBlock(game.Map.Blocks.OfType<MonsterBlock>().First().BlockPosition, isSetSprite: false);
            }

            // If there is still nothing to click, the turn passes without opening a cell, so the
            // count is of tries.
            game.ClickableCells.FirstOrDefault()?.StartBlock(isClick: false);
        }
    });

    /// <summary>
    /// Runs for no time after the win, so that each caller adds its own action and seconds.
    /// </summary>
    private static TestGame BossBeaten() => Staged(TestGame.OnMap(1, 3), 0, game =>
    {
        game.ClickCell(RoomGenerator.BossPosition);
        game.WinCellBattle();
    });

    private static TestGame Spoils(string piece, string card, int levels) => Staged(TestGame.OnMap(), 2, _ =>
    {
        var spoils = UIManager.Show<SpoilsUI>();
        spoils.SetSpoilEquipItem(piece);
        spoils.SetSpoilCardItem(card, 2);
        // One level gives 18 and 3, no level 18 and 0.
        spoils.SetMoneyText(18, 3 * levels);
        spoils.SetExpGain(0.2f, 0.6f, levels, 12, 0);
        spoils.SetNothingActive(piece == "");
    });
}
