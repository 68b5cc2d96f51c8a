/*
 * Gives the knight money, health, cards and gifts, and starts battles, events and shops from the
 * map. WireRunCommands guards its buttons with InRun, and WireMapCommands uses the stricter OnMap,
 * since its commands need the map in play. Lookups by typed code go through the data tables, and
 * an unknown code adds or starts nothing.
 */
namespace Cinderkeep;

// The commands that change what the knight owns, and those that move the run on from the map.
public sealed partial class CheatUI
{
    /// <summary>
    /// Typed skill numbers get this prefix, here and in ChangeSkills: "7" looks up S_K_7.
    /// </summary>
    private const string SkillPrefix = "S_K_";
    /// <summary>
    /// Inclusive upper bound of the loop in GetAllSkills, which therefore makes four passes, 0 to
    /// 3.
    /// </summary>
    private const int HighestSkillLimit = 3;

    private static PlayerInventory Bag => Player.PlayerInventory;

    private static DataManager Tables => DataManager.Instance;

    private static GameManager Run => GameManager.Instance;

    private static void SaveGame(Node command) => GameSave.SaveGame(false);

    /// <summary>
    /// The sign picks the direction: 50 earns 50, while -50 consumes 50. Zero takes the second
    /// branch with an amount of 0. The negation cannot overflow, because NumberIn never returns the
    /// lowest integer.
    /// </summary>
    private static void OnVarifyMoney(Node command)
    {
        var amount = NumberIn(command);
        if (amount > 0)
        {
            Bag.PlayerEarnMoney(amount);
        }
        else
        {
            Bag.PlayerComsumeMoney(-amount);
        }
    }

    /// <summary>
    /// Splits by sign as the money command does, so both calls receive an amount that is not
    /// negative.
    /// </summary>
    private static void VarifyPlayerHealth(Node command)
    {
        var amount = NumberIn(command);
        if (amount > 0)
        {
            Player.PlayerAttr.RecoveryHealth(amount);
        }
        else
        {
            Player.PlayerAttr.ReduceHealth(-amount);
        }
    }

    /// <summary>
    /// Unlike the two commands above, passes the signed number on as it is.
    /// </summary>
    private static void VarifyPlayerMaxHealth(Node command) => Player.PlayerAttr.VarifyMaxHealth(NumberIn(command));

    /// <summary>
    /// Adds the code held in the table row rather than the typed text. A null row, from a failed
    /// lookup, skips the add without a message.
    /// </summary>
    private static void AddIfKnown(BaseCardAttr? row, Action<string> add)
    {
        if (row is not null)
        {
            add(row.CardCode);
        }
    }

    private static void AddEquipment(string code) => Bag.AddEquipment(code, isNew: true);

    private static void AddSkill(string code) => Bag.AddSkill(code, isNew: true);

    private static void AddSpecialCard(string code) => Bag.AddSpecialUsualCards(code, 1);

    private static void GetEquipment(Node command) => AddIfKnown(Tables.GetEquipmentCardAttr(TextIn(command)), AddEquipment);

    private static void GetSkill(Node command) => AddIfKnown(Tables.GetSkillCardAttr(SkillPrefix + TextIn(command)), AddSkill);

    private static void GetSpecialUsualCard(Node command) =>
        AddIfKnown(Tables.GetSpecialUsualCardAttr(TextIn(command)), AddSpecialCard);

    private static void GetAllEquips(Node command) => Player.AllHaventGetEquips().ForEach(AddEquipment);

    private static void GetAllSpecialUsualCard(Node command) =>
        Player.AllStatisfiedSpecialUsualCards(int.MaxValue).ForEach(AddSpecialCard);

    /// <summary>
    /// Asks for the skills of one limit at a time and adds them before the next query, so a later
    /// query runs against a bag that already holds the earlier skills.
    /// </summary>
    private static void GetAllSkills(Node command)
    {
        for (var limit = 0; limit <= HighestSkillLimit; limit++)
        {
            Player.AllStatisfiedConditionSkills(limit).ForEach(AddSkill);
        }
    }

    private static void OnClickGetEquipByType(Node command) =>
        Player.AllStatisfiedEquips(NumberIn(command)).ForEach(AddEquipment);

    private static void GetGift(Node command)
    {
        // The dropdown's value is cast straight to the gift's name, so it relies on the order in
        // which WireRunCommands lists the gifts.
        if (GiftManager.Instace.GetSpecificGift((BaseGift.GiftName)command.Child<Dropdown>("Dropdown").Value, out var gift))
        {
            Player.PlayerBattleInfo.GetGift(gift);
        }
    }

    private static void ShowPlayerSummaryInfo(Node command) => UIManager.Show<GameSummaryUI>();

    private static void OnStartBattle(Node command)
    {
        if (Tables.GetSpecificEnemyHeap("MHeap_" + TextIn(command)) is { } group)
        {
            Run.StartBattle(group, new Vector2(0.5f));
        }

        GameReportUI.System("开始普通怪战斗");
    }

    private static void TriggerEvent(Node command)
    {
        // Only the part after "Event_" is typed. The report is written after the start, and only
        // for an event that was found.
        if (GameEventManager.Instace.GetEvent("Event_" + TextIn(command)) is { } gameEvent)
        {
            gameEvent.StartEvent(0, null);
            GameReportUI.Game("开始随机事件：" + gameEvent.GameEventCode);
        }
    }

    private static void SwitchMap(Node command) => Run.SwitchToNextRoom();

    /// <summary>
    /// The null-forgiving operator rests on OnMap, which has just found the RoomUI before this
    /// command may run.
    /// </summary>
    private static void OpenAllRoomBlock(Node command) => UIManager.Get<RoomUI>()!.ForceOpenAllRoomBlocks();

    /// <summary>
    /// Draws a new seed at each click, while level and layer come from the current place in the
    /// run.
    /// </summary>
    private static void OpenShop(Node command) =>
        UIManager.Show<ShopUI>().ShowShop(Run.CurrentMapLevel, Run.CurrentMapLayer, Rng.NextSeed());

    private static void OnClickOpenCardShop(Node command) =>
        UIManager.Show<CardShopUI>().ShowShop(Run.CurrentMapLevel, Run.CurrentMapLayer, Rng.NextSeed());

    private void WireRunCommands()
    {
        Command("List1/SaveGame", InRun, SaveGame);
        Command("List1/AddMoney", InRun, OnVarifyMoney);
        Command("List1/GetEquipment", InRun, GetEquipment);
        Command("List1/GetAllEquips", InRun, GetAllEquips);
        Command("List1/GetEquipmentByType", InRun, OnClickGetEquipByType);
        Command("List1/GetSkill", InRun, GetSkill);
        Command("List1/GetAllSkills", InRun, GetAllSkills);
        Command("List1/GetSpecialUsualCard", InRun, GetSpecialUsualCard);
        Command("List1/GetAllSpecialUsualCard", InRun, GetAllSpecialUsualCard);
        Command("List1/GetGift", InRun, GetGift);
        Command("List1/ShowPlayerSummaryInfo", InRun, ShowPlayerSummaryInfo);
        Command("List3/VarifyPlayerHealth", InRun, VarifyPlayerHealth);
        Command("List3/VarifyPlayerMaxHealth", InRun, VarifyPlayerMaxHealth);
        // Sorted by giftName because GetGift turns the chosen value back into that enum. The two
        // agree only while the names of the listed gifts run from 0 without gaps or repeats.
        ListOptions("List1/GetGift",
            FactoryManager.GetAllGiftInstance().OrderBy(gift => gift.giftName).Select(gift => gift.Name));
    }

    private void WireMapCommands()
    {
        Command("List1/StartBattle", OnMap, OnStartBattle);
        Command("List1/TriggerEvent", OnMap, TriggerEvent);
        Command("List1/SwitchMap", OnMap, SwitchMap);
        Command("List1/OpenShop", OnMap, OpenShop);
        Command("List1/OpenCardShop", OnMap, OnClickOpenCardShop);
        Command("List1/OpenAllRoomBlock", OnMap, OpenAllRoomBlock);
    }
}
