namespace Cinderkeep.Tools;

// Getting a game into a battle, with the hands, monsters and knight that a test asks for.
public sealed partial class TestGame
{
    /// <summary>
    /// A new run's knight in the first round of a battle. If either hand is given, both are exactly as given and the
    /// starting decks lie in the draw piles. <paramref name="setUp"/> runs on the map, just before the battle.
    /// </summary>
    public static TestGame InBattle(
        string[]? hand = null,
        string[]? offHand = null,
        string[]? monsters = null,
        string[]? skills = null,
        string[]? equipment = null,
        int? health = null,
        int? ap = null,
        int? faith = null,
        int? monsterHealth = null,
        int? monsterArmor = null,
        EnemyHeapData? group = null,
        int seed = 1,
        Action<TestGame>? setUp = null)
    {
        var game = OnMap(seed: seed);
        game.Wear(equipment ?? []);
        if (skills is not null)
        {
            game.Player.PlayerBattleInfo.CurrentSkillList = [.. skills];
        }

        setUp?.Invoke(game);
        if (hand is not null || offHand is not null)
        {
            game.StackHands(hand ?? [], offHand ?? []);
        }

        game.Fight(group ?? GroupOf(monsters ?? ["Monster_998"]), monsterHealth, monsterArmor);
        game.SetKnight(health, ap, faith);
        return game;
    }

    /// <summary>An ordinary group of these monsters that drops nothing.</summary>
    public static EnemyHeapData GroupOf(params string[] monsters) =>
        new() { MonsterInfo = [.. monsters], EnemyTypeLimit = 1, HeapBg = "BattleBg_1_A" };

    public static string[] MonsterCodes(params int[] kinds) => [.. kinds.Select(kind => $"Monster_{kind}")];

    public void Fight(params string[] monsters) => Fight(GroupOf(monsters));

    /// <summary>Goes from the map into a battle, as far as the first moment at which the player can act.</summary>
    public void Fight(EnemyHeapData group, int? monsterHealth = null, int? monsterArmor = null) => Hurry(() =>
    {
        metMonsters.Clear();
        GameManager.Instance.StartBattle(group, new Vector2(0.5f));
        RunUntil(() => Battle.IsInBattle);
        foreach (var monster in Monsters)
        {
            var attr = monster.EntityAttr;
            (attr.MaxHealth, attr.Health) = (monsterHealth ?? attr.MaxHealth, monsterHealth ?? attr.Health);
            attr.Armor = monsterArmor ?? attr.Armor;
            monster.EnemyCtrl.healthBarCtrl.UpdateHealth(attr.Health, attr.MaxHealth);
            monster.EnemyCtrl.healthBarCtrl.UpdateAmor(attr.Armor);
        }

        Settle();
    });

    /// <summary>Adds the cards to the decks, and has the next battle deal exactly them.</summary>
    private void StackHands(string[] hand, string[] offHand)
    {
        var (cards, attr) = (Player.PlayerBattleInfo, Player.PlayerAttr);
        Array.ForEach(hand, code => cards.EquipMainHandCard(code, 1));
        Array.ForEach(offHand, code => cards.EquipSupHandCard(code, 1));
        EventManager.RegisterEvent(EventEnum.E_OnShuffleAllCards, Deal);

        void Deal(EventData? data)
        {
            EventManager.UnregisterEvent(EventEnum.E_OnShuffleAllCards, Deal);
            foreach (var code in hand)
            {
                cards.mainHandCardsPile.Remove(code);
                cards.PutSpecificCardsIntoMainHand(code, 1);
            }

            foreach (var code in offHand)
            {
                cards.supHandCardsPile.Remove(code);
                cards.PutSpecificCardsIntoSupHand(code, 1);
            }

            // The opening draw follows within this call, and is to draw nothing.
            var draw = attr.DrawCardAmount;
            attr.SetDrawCardAmount(0);
            Game.Instance.After(Wait.EndOfFrame, () => attr.SetDrawCardAmount(draw));
        }
    }

    private void SetKnight(int? health, int? ap, int? faith)
    {
        var attr = Player.PlayerAttr;
        if (health is { } wantedHealth)
        {
            (attr.MaxHealth, attr.Health) = (Math.Max(attr.MaxHealth, wantedHealth), wantedHealth);
        }

        (attr.ApAmount, attr.Faith) = (ap ?? attr.ApAmount, faith ?? attr.Faith);
        if ((health ?? ap ?? faith) is not null)
        {
            UIManager.Get<BattleUI>()?.LoadPlayerInfo();
            UIManager.Get<BattleUI>()?.SetFaithSprite(attr.Faith > 0);
            EventManager.BroadcastEvent(EventEnum.E_UpdateApAmount);
            EventManager.BroadcastEvent(EventEnum.E_CardDescriptionUpdate);
        }
    }

    /// <summary>Passes fades and banners in the longest frames the stage allows.</summary>
    private void Hurry(Action wait)
    {
        var usual = FrameTime;
        FrameTime = Stage.LongestFrame;
        wait();
        FrameTime = usual;
    }
}
