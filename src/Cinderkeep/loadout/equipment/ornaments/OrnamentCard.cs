namespace Cinderkeep;

/// <summary>An ornament changes no attribute; most act when force is stored, before the hands and the faith are gone.</summary>
public abstract class OrnamentCard(EquipmentCardAttr attr) : EquipmentCard(attr)
{
    private const int FaithPerStep = 3;

    /// <summary>On storing force, gains one of something for every three faith.</summary>
    protected void GainPerThreeFaith(Action<int> gain) =>
        Trigger(EventEnum.E_PlayerStoringForce, when: _ => Faith >= FaithPerStep, () => gain(Faith / FaithPerStep));
}
