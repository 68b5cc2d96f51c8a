namespace Cinderkeep;

/// <summary>The skills, cards or pieces that an option may give. A source is a mask of the tables' source limits.</summary>
public sealed record Prizes(List<string> Codes, Action<string> Grant)
{
    public bool Any => Codes.Count > 0;

    public static Prizes Skills() =>
        new(Current.Player.AllStatisfiedConditionSkills(GameManager.Instance.CurrentMapLevel), BaseGameEvent.Event_GetSkill);

    public static Prizes Cards(int source) =>
        new(Current.Player.AllStatisfiedSpecialUsualCards(source), BaseGameEvent.Event_GetSpecialUsualCard);

    public static Prizes Pieces(int source) => new(Current.Player.AllStatisfiedEquips(source), BaseGameEvent.Event_GetEquipment);

    public static Prizes Pieces(int source, EquipmentType slot) =>
        new(Current.Player.AllStatisfiedConditionEquips(source, slot), BaseGameEvent.Event_GetEquipment);

    /// <summary>Takes a random one out of the list.</summary>
    public string Draw()
    {
        var code = Rng.Pick(Codes);
        Codes.Remove(code);
        return code;
    }

    /// <summary>Gives the player a random one, or nothing when there is none.</summary>
    public void GrantOne()
    {
        if (Any)
        {
            Grant(Draw());
        }
    }
}
