/*
 * Lets a developer change a running battle from the cheat panel. WireBattleCommands ties the
 * buttons under List2 to handlers behind the InBattle check, which is made again at each click. A
 * handler is given its button's node and reads what was typed there through TextIn and NumberIn.
 */
namespace Cinderkeep;

// The commands that act on a running battle.
public sealed partial class CheatUI
{
    private const int KillingDamage = 999;
    private const int PointsPerClick = 10;

    private static PlayerBattleInfo Cards => Player.PlayerBattleInfo;

    private static void OnClickKillAllEnemies(Node command) =>
        Array.ForEach(Current.Enemies, enemy => enemy.TakeDamage(KillingDamage, null, isAbsDmg: true));

    private static void AddMonster(Node command) =>
        EnemyController.Instance.AddMonster("Monster_" + TextIn(command), acted: false);

    private static void GetAp(Node command) => Player.PlayerAttr.RecoveryApAmount(PointsPerClick);

    private static void GetFaith(Node command) => Player.PlayerAttr.AddFaith(PointsPerClick);

    private static void DrawMainHand(Node command) => Cards.TryDrawMainHandCards(NumberIn(command));

    private static void DrawSupHand(Node command) => Cards.TryDrawSupHandCards(NumberIn(command));

    private static void MainHandDrawSpecificCard(Node command) =>
        FillHand(TextIn(command), Cards.MainHandCards, Cards.PutSpecificCardsIntoMainHand);

    private static void SupHandDrawSpecificCard(Node command) =>
        FillHand(TextIn(command), Cards.SupHandCards, Cards.PutSpecificCardsIntoSupHand);

    /// <summary>
    /// Tops the hand up with copies of one card: if the limit were 10 and 7 cards were held, put
    /// would be asked for 3. An unknown code is logged and leaves the hand alone.
    /// </summary>
    private static void FillHand(string code, List<string> hand, Action<string, int> put)
    {
        if (FactoryManager.GetUsualCard(code) is null)
        {
            Log.Error("卡牌的编号输入不正确");
            return;
        }

        put(code, PlayerBattleInfo.MaxHandCardsAmount - hand.Count);
    }

    private static void ChangeSkills(Node command)
    {
        // "1/4" becomes S_K_1 and S_K_4; codes missing from the skill table are then dropped.
        var codes = TextIn(command).Split('/').Select(number => SkillPrefix + number);
        Cards.ChangeSkillsInBattle_Cheat([.. codes.Where(Tables.GetAllSkillCardDatas().ContainsKey)]);
    }

    private static void GetBuff(Node command)
    {
        // Enemies count from 0 here; an index outside the array gives null, and no buff is made.
        EntityBase? target = command.Child<Toggle>("Toggle").IsOn
            ? Player
            : Current.Enemies.ElementAtOrDefault(NumberIn(command, "Index"));
        var type = (BuffType)command.Child<Dropdown>("Dropdown").Value;
        if (target is not null && CreateBuff(type, target, NumberIn(command, "Amount")) is { } buff)
        {
            target.GetBuff(buff);
        }
    }

    private static BaseBuff? CreateBuff(BuffType type, EntityBase target, int amount)
    {
        // Built by hand because it takes a third argument; the typed amount is not used.
        if (type == BuffType.Buff_BianCe)
        {
            return new Buff_BianCe(target, 1, Player.PlayerAttr.AtkDmg);
        }

        // The class needs a constructor that accepts a target and an amount, or CreateInstance
        // throws.
        return type.BuffClass() is { } buffClass ? (BaseBuff?)Activator.CreateInstance(buffClass, target, amount) : null;
    }

    private void WireBattleCommands()
    {
        Command("List2/KillAllEnemies", InBattle, OnClickKillAllEnemies);
        Command("List2/AddMonster", InBattle, AddMonster);
        Command("List2/DrawMainHand", InBattle, DrawMainHand);
        Command("List2/DrawSupHand", InBattle, DrawSupHand);
        Command("List2/MainHandDrawSpecificCard", InBattle, MainHandDrawSpecificCard);
        Command("List2/SupHandDrawSpecificCard", InBattle, SupHandDrawSpecificCard);
        Command("List2/GetAp", InBattle, GetAp);
        Command("List2/GetFaith", InBattle, GetFaith);
        Command("List2/ChangeSkills", InBattle, ChangeSkills);
        Command("List2/GetBuff", InBattle, GetBuff);
        // GetBuff casts the dropdown's value straight to BuffType, so types without a class keep a
        // placeholder entry: leaving them out would shift the later ones.
        ListOptions("List2/GetBuff", Enum.GetValues<BuffType>()
            .Select(type => type.BuffClass() is null ? "Cheat_NoBuff".LocalizeText() : type.Title()));
    }
}
