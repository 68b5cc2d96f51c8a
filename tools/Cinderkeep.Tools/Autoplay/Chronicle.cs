/*
 * Turns the running game into report entries through two methods meant to be called again and
 * again. FollowBattle remembers an open battle and the health it began with, records it when it
 * ends, and later sets the outcome. TakeStock adds to what has been seen until that outcome is
 * set.
 */
namespace Cinderkeep.Tools;

/// <summary>Writes a run's battles, finds and end into its report as they happen.</summary>
internal sealed class Chronicle(RunReport report)
{
    private BattleSystem? battle;
    private int healthBefore;

    public void FollowBattle()
    {
        // One branch at most runs per call, so a fatal battle is recorded first and the loss is
        // set on the next call.
        if (RunState.Running is not { IsInTutorial: false } run)
        {
            battle = null;
        }
        else if (battle is null && run.BattleSystem.IsInBattle && !run.Player.IsDead)
        {
            (battle, healthBefore) = (run.BattleSystem, run.Player.Health);
        }
        else if (battle is { CurrentHeapData: { } group } && (!battle.IsInBattle || run.Player.IsDead))
        {
            // Health falling from 40 to 28 gives a cost of 12; a net gain gives a negative one.
            var cost = healthBefore - run.Player.Health;
            report.Battles.Add(new(group.EnemyHeapCode, group.IsBoss, battle.BattleRoundAmount, cost, run.Player.IsDead));
            report.Seen.Add(group.EnemyHeapCode);
            battle = null;
        }
        else if (run.Player.IsDead)
        {
            report.Outcome = Outcome.Lost;
        }
        else if (run.IsOnLastFloor && battle is null && report.Battles is [.., { IsBoss: true }] && !GameSave.IsHaveSaveData)
        {
            report.Outcome = Outcome.Won;
        }
    }

    /// <summary>Notes where the run stands, the events it has met, and what the knight owns or is being offered.</summary>
    public void TakeStock()
    {
        if (RunState.Running is not { IsInTutorial: false } run || report.Outcome != Outcome.Unfinished)
        {
            return;
        }

        var (loadout, bag) = (run.Player.PlayerBattleInfo, run.Player.PlayerInventory);
        var skillOffers = UIManager.Get<LevelUpChooseSkillUI>()?.Node.Descendants<LevelUpSkillSlotCtrl>() ?? [];
        report.Floor = RoomManager.KeyOf(run.CurrentMapLevel, run.CurrentMapLayer);
        // The union only adds, so offers and shop goods stay noted after they leave the screen.
        report.Seen.UnionWith(
        [
            .. GameEventManager.Instace.GetTriggeredEventList() ?? [],
            .. bag.UnlockedCards, .. bag.AllSpecialUsualCards.Keys, .. bag.AllSkills, .. bag.AllEquipments,
            .. loadout.CurrentSkillList, .. RunState.Worn,
            .. skillOffers.Select(slot => slot.CurrentSkillCode),
            .. GameTempData.ShopData?.allItemCodes ?? [],
        ]);
    }
}
