namespace Cinderkeep;

/// <summary>The skills, cards or pieces that an option may give. A source is a mask of the tables' source limits.</summary>
public sealed class Prizes(Func<Player, List<string>> find, Action<string> grant)
{
    private List<string> codes = [];

    public bool Any => codes.Count > 0;

    public static Prizes Skills() =>
        new(player => player.AllStatisfiedConditionSkills(GameManager.Instance.CurrentMapLevel), BaseGameEvent.Event_GetSkill);

    public static Prizes Cards(int source) =>
        new(player => player.AllStatisfiedSpecialUsualCards(source), BaseGameEvent.Event_GetSpecialUsualCard);

    public static Prizes Pieces(int source) =>
        new(player => player.AllStatisfiedEquips(source), BaseGameEvent.Event_GetEquipment);

    public static Prizes Pieces(int source, EquipmentType slot) =>
        new(player => player.AllStatisfiedConditionEquips(source, slot), BaseGameEvent.Event_GetEquipment);

    /// <summary>Lists what the player can get now. Until then the list is empty.</summary>
    public Prizes Fill()
    {
        codes = find(Current.Player);
        return this;
    }

    public void Clear() => codes.Clear();

    /// <summary>Gives the player a random one, or nothing when there is none.</summary>
    public void GrantOne()
    {
        if (Any)
        {
            grant(Rng.Take(codes));
        }
    }

    /// <summary>Takes several at random out of the list; all of it, as it stands, when it holds too few.</summary>
    public List<string> Draw(int amount) =>
        codes.Count < amount ? [.. codes] : [.. Enumerable.Range(0, amount).Select(_ => Rng.Take(codes))];
}
