/*
 * Gives event tests a prepared player and common checks. Meet sets health, coins and bag before
 * the event is faced; Outcome and ChangeBy then compare Holdings snapshots from before and after
 * an action. The assertions look at the screen and the map, and AssertSaved repeats the map check
 * after a reload.
 */
namespace Cinderkeep.Tests;

internal static class EventSetUp
{
    /// <summary>A knight, wounded and well off unless told otherwise, facing the event.</summary>
    public static TestGame Meet(int number, int health = 20, int maxHealth = 50, int coins = 100, string[]? bag = null) =>
        TestGame.AtEvent(number, setUp: game =>
        {
            (game.Player.PlayerAttr.MaxHealth, game.Player.PlayerAttr.Health) = (maxHealth, health);
            game.Player.PlayerInventory.PlayerMoney = coins;
            Carry(bag ?? []);
        });

    public static void Carry(IEnumerable<string> pieces) =>
        pieces.ToList().ForEach(code => Current.Player.PlayerInventory.AddEquipment(code, isNew: false));

    /// <summary>Chooses options in turn and tells what that changed.</summary>
    public static string Outcome(this TestGame game, params int[] options) =>
        ChangeBy(() => Array.ForEach(options, game.ChooseOption));

    /// <summary>
    /// Compares just the two ends, so something gained and lost again within the action leaves no
    /// trace in the text.
    /// </summary>
    public static string ChangeBy(Action act)
    {
        var before = Holdings.Now();
        act();
        return Holdings.Now().Since(before);
    }

    public static void AssertTells(this TestGame game, int number) =>
        Assert.Equal($"Event_{number}_Title".LocalizeText(), game.TextOf("GameEventUI/EventBg/DetailPanel/Title"));

    public static void AssertBackOnMap(this TestGame game, bool isEventOver)
    {
        Assert.False(game.IsShowing<GameEventUI>());
        Assert.False(RoomUI.IsAnyBlockInteractiong);
        // The block's mark and the manager's entry must agree: a finished event is both interacted
        // and gone, an unfinished one neither.
        Assert.Equal(isEventOver, game.Map.BlockAt(TestGame.EventCell) is RoomBlock { IsEverInteracted: true });
        Assert.Equal(isEventOver, GameEventManager.Instace.GetEventOnMap(TestGame.EventCell) is null);
    }

    public static void AssertSaved(this TestGame game, bool isEventOver = true)
    {
        var held = Holdings.Now();
        game.QuitAndContinue();
        Assert.Equal("", Holdings.Now().Since(held));
        game.AssertBackOnMap(isEventOver);
    }
}
