/*
 * Stages the battle screen and what can open over it. Usual starts a plain fight with three
 * monsters, Crowded one with full hands, six skills, five monsters and many buffs; both then pass
 * the shot's action to Staged with a wait. The actions rely on what these two deal out, by card
 * code, skill code or monster index, so a change to a hand or to the order of the monsters can
 * break a shot.
 */
using static Cinderkeep.Tools.Staging;

namespace Cinderkeep.Tools;

public sealed class BattleShots : IShots
{
    /// <summary>
    /// BC_M_0 stands at both ends, so the hand holds a duplicate, while the first five, which
    /// ChooseCard offers, are all different.
    /// </summary>
    private static readonly string[] FullMainHand =
        ["BC_M_0", "BC_M_1", "BC_P_0", "BC_K_1", "BC_M_5", "BC_P_13", "BC_P_31", "BC_M_0"];

    /// <summary>
    /// BattleUI_HeldCard picks up BC_O_1 from here, so that code has to stay in the list.
    /// </summary>
    private static readonly string[] FullOffHand =
        ["BC_O_0", "BC_K_0", "BC_O_1", "BC_P_19", "BC_O_3", "BC_P_3", "BC_P_21", "BC_O_0"];

    /// <summary>
    /// S_K_23 has to stay, because SkillDescriptionUI_Battle presses it.
    /// </summary>
    private static readonly string[] SixSkills = ["S_K_0", "S_K_2", "S_K_27", "S_K_1", "S_K_23", "S_K_33"];

    /// <summary>
    /// The order matters, since Crowded leaves out one more from the front for each next fighter.
    /// Buff_Heal must be present for MessageHintUI, which presses its icon.
    /// </summary>
    private static readonly BuffType[] ManyBuffs =
    [
        BuffType.Buff_Power, BuffType.Buff_BrokenArmor, BuffType.Buff_Shocked, BuffType.Buff_Heal,
        BuffType.Buff_DeadPoison, BuffType.Buff_Dodge, BuffType.Buff_DamageRestrik, BuffType.Buff_HoldPosition,
    ];

    public IEnumerable<Shot> Shots =>
    [
        new("BattleUI", () => Usual(_ => { })),
        new("BattleUI_Crowded", () => Crowded(_ => { })),
        new("BattleUI_HeldCard", () => Crowded(game => game.PickUp(game.Card("BC_O_1")))),
        new("ScreenEffectDefaultLayerUI", () => Usual(game => Aim(game, "BC_O_0", new Vector2(800, 500)))),
        new("CastHintUI", () => Usual(game => Aim(game, "BC_M_0", PointOfMonster(game, 0)))),
        new("EnemyMeanHintUI", () => Usual(game => game.MoveTo(PointOfMonster(game, 0)))),
        new("SkillDescriptionUI_Battle", () => Crowded(game => game.Press(game.Skill("S_K_23").Node))),
        new("MessageHintUI", () => Crowded(game => game.Press(game.View<BattleUI>().GetBuffIconCtrl(BuffType.Buff_Heal)!.Node))),
        new("SwitchRoundUI", () => Usual(game => game.ClickEndRound())),
        new("SwitchRoundUI_Player", () => Usual(_ => UIManager.Show<SwitchRoundUI>().SwitchToPlayerRound(null, null))),
        new("FlowingTextUI", () => Usual(TradeBlows, wait: 0.3f)),
        new("ScreenEffectUI", () => Usual(game => game.Player.Hit(25), wait: 0.15f)),
        new("PlayerEquipEffectHintUI", () => Usual(_ => UIManager.Show<PlayerEquipEffectHintUI>().AddHint("E_Head_2"), 0.4f)),
        new("BubbleTalkUI", () => Usual(Talk, wait: 1.2f)),
        new("PlayerCardHeapUI", () => Usual(OpenPile, wait: 1)),
        new("ChooseCardUI", () => Usual(ChooseCard)),
        new("BagCardDesUI", () => Usual(_ =>
            UIManager.Show<BagCardDesUI>().ShowBigCard("BC_O_1", "Choose".LocalizeText(), null, true))),
        new("ChooseSkillUI", () => Usual(_ => OfferSkills())),
        new("SkillDescriptionUI", () => Usual(ReadOfferedSkill)),
    ];

    /// <summary>
    /// The order of the monsters is their index in the actions: Talk takes 0 for Monster_1 and 2
    /// for Monster_10, and gives each its own line. Effects that pass quickly ask for a shorter
    /// wait than the default, such as 0.15 for the player being hit.
    /// </summary>
    private static TestGame Usual(Action<TestGame> act, float wait = 0.7f) =>
        Staged(TestGame.InBattle(monsters: ["Monster_1", "Monster_0", "Monster_10"], faith: 2), wait, act);

    private static TestGame Crowded(Action<TestGame> act)
    {
        var game = TestGame.InBattle(
            hand: FullMainHand, offHand: FullOffHand, skills: SixSkills, ap: 1, faith: 12, health: 31, monsterArmor: 12,
            monsters: ["Monster_2", "Monster_4", "Monster_11", "Monster_5", "Monster_3"],
            equipment: ["E_Armor_12", "E_Shoes_2", "E_Mainhand_5", "E_Offhand_3"]);
        game.Player.Give(BuffType.Buff_Defence, 1);
        EntityBase[] fighters = [game.Player, .. game.Monsters];
        // The player comes first and gets all eight buffs at 2. Each next monster gets one buff
        // fewer, but 2 more of it: the third gets five at 8, the fifth only the last three at 12.
        for (var i = 0; i < fighters.Length; i++)
        {
            foreach (var buff in ManyBuffs.Skip(i))
            {
                fighters[i].Give(buff, 2 + 2 * i);
            }
        }

        game.Run(2.5f);
        return Staged(game, 0.7f, act);
    }

    private static Vector2 PointOfMonster(TestGame game, int index) => TestGame.PointOf(game.Monster(index).EnemyCtrl.Node);

    /// <summary>
    /// No drop follows the glide, so the card is still held over the point when this returns.
    /// </summary>
    private static void Aim(TestGame game, string card, Vector2 point)
    {
        game.PickUp(game.Card(card));
        game.GlideTo(point);
    }

    private static void TradeBlows(TestGame game)
    {
        game.Play("BC_M_0", on: 1);
        game.Monster(0).Hit(6);
        game.Monster(2).EntityRecoveryHealthOnBattle(4);
        game.Player.Hit(15);
    }

    private static void Talk(TestGame game)
    {
        game.View<BattleUI>().Say("LackOfAp".LocalizeText());
        var bubbles = game.View<BubbleTalkUI>();
        bubbles.ShowMTopBubble("Monster_1_Say1_2".LocalizeText(), game.Monster(0).EnemyCtrl.Child("BubblePoint"));
        bubbles.ShowMRightBubble("Monster_10_Say1_0".LocalizeText(), game.Monster(2).EnemyCtrl.Child("BubblePoint"));
    }

    private static void OpenPile(TestGame game)
    {
        game.StoreForce();
        game.Click("BattleUI/Bg/CardPanel/MainHandCardBtn");
    }

    private static void ChooseCard(TestGame game)
    {
        var chooser = UIManager.Show<ChooseCardUI>();
        chooser.ShowChooseCard("chooseCardToKeep".LocalizeText(), FullMainHand[..5], 2, false, null);
        // The entries are clicked only after two frames with the chooser up. The click on the
        // second entry has to bring up BagCardDesUI, whose button is pressed next.
        game.Step(2);
        game.Click(chooser.Entries[1].Node);
        game.Click("BagCardDesUI/Bg/FunctionBtn");
    }

    private static void OfferSkills() => UIManager.Show<ChooseSkillUI>().ShowSkillChoose(
        "chooseskillyouwannaforget".LocalizeText(), Enumerable.Range(0, 14).Select(number => $"S_K_{number}"), 1, true, null);

    private static void ReadOfferedSkill(TestGame game)
    {
        OfferSkills();
        game.Step(2);
        game.Click(game.View<ChooseSkillUI>().Entries[1].Node);
    }
}
