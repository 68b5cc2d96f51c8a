/*
 * Stages the screens that show what the player wears and carries. Outfitted prepares a player on
 * the map with Outfit on, some health lost, some experience and eight gifts, then passes the
 * shot's action to Staged. The PlayerDetailInfoUI shot builds its own battle instead, with the
 * same outfit.
 */
using static Cinderkeep.Tools.Staging;

namespace Cinderkeep.Tools;

public sealed class EquipmentShots : IShots
{
    private const string Strip = "CharacterInfoUI/Bg";

    private static readonly string[] Outfit = ["E_Head_6", "E_Hands_5", "E_Armor_6", "E_Shoes_6", "E_Mainhand_8", "E_Offhand_6"];

    public IEnumerable<Shot> Shots =>
    [
        new("CharacterInfoUI", () => Outfitted(_ => { })),
        new("CharacterInfoUI_Gift", () => Outfitted(game => game.Press(game.Find($"{Strip}/HealthBar/GiftRoot/GiftCtrl")))),
        new("EquipedMessageHintUI", () => Outfitted(game => game.Press(game.Find($"{Strip}/SupHand")))),
        new("EquipDesUI", () => Outfitted(_ => Compare("E_Mainhand_9"))),
        new("EquipDesUI_Sets", () => Outfitted(_ => Compare("E_Hands_6"))),
        new("PlayerDetailInfoUI", () =>
        {
            var game = TestGame.InBattle(equipment: Outfit, skills: ["S_K_0", "S_K_2", "S_K_5", "S_K_9", "S_K_20"]);
            UIManager.Show<PlayerDetailInfoUI>();
            game.Run(8);
            return game;
        }),
    ];

    /// <summary>
    /// The code passed in is for a kind of piece that Outfit also has, such as E_Mainhand_9 beside
    /// the worn E_Mainhand_8, so there is something to compare it with.
    /// </summary>
    private static void Compare(string code) =>
        UIManager.Show<EquipDesUI>().LoadContrastEquipment(code, "Confirm".LocalizeText(), () => { }, isInteractive: true);

    private static TestGame Outfitted(Action<TestGame> act)
    {
        var game = TestGame.OnMap();
        game.Wear(Outfit);
        game.Player.PlayerAttr.ReduceHealth(13);
        game.Player.PlayerAttr.GainExp(55);
        Array.ForEach(Enum.GetValues<BaseGift.GiftName>()[..8], game.GiveGift);
        game.Step();
        return Staged(game, 0.5f, act);
    }
}
