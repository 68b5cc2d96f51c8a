namespace Cinderkeep;

/// <summary>A mage who summons elements in order to use them up. They vanish when the mage dies.</summary>
public abstract class Elementalist : Summoner
{
    private readonly List<EnemyBase> allElementEntities = [];

    /// <summary>The mage's living elements, oldest first.</summary>
    public IReadOnlyList<EnemyBase> AllElementEntities => allElementEntities;

    public int ElementAmount => allElementEntities.Count;

    public override void StartBattle()
    {
        allElementEntities.Clear();
        base.StartBattle();
        Listen(EventEnum.E_EnemyDead, OnEnemyDead);
    }

    public override void Dead()
    {
        base.Dead();
        RemoveAllMonster();
    }

    protected void SummonElements(IEnumerable<string> codes) =>
        allElementEntities.AddRange(Summon(codes, waitForNextRound: false));

    /// <summary>The elements vanish without dying, so their death passives do not fire.</summary>
    protected void RemoveAllMonster()
    {
        var leaving = allElementEntities.ToList();
        allElementEntities.Clear();

        // A dying mage keeps its place until its death has played; the line closes then.
        leaving.ForEach(element => EnemyController.Instance.DismissMonster(element, reAdjust: !IsDead));
    }

    private void OnEnemyDead(EventData? data)
    {
        // The intent may be counting the elements.
        if (Forget(allElementEntities, data))
        {
            currentEnemyMean?.UpdateMean();
        }
    }
}
