/*
 * Keeps the effect asset name and the bubble keys of each numbered action, and turns them into
 * effects and speech. An action passes its number: ActionConfig loads the asset under that
 * number's name, and Speak shows one localized line from its keys. Both look the number up at each
 * call, so the properties must be set before the action runs.
 */
namespace Cinderkeep;

// What a monster's template says about each of its actions: the effect asset, and the text keys of the lines it speaks.
public abstract partial class EnemyBaseCtrl
{
    /// <summary>
    /// Keyed by EnemyMean.Number, the last digit of the action's class name; a number never
    /// assigned has no entry.
    /// </summary>
    private readonly Dictionary<int, string> configNames = [];
    private readonly Dictionary<int, string[]> bubbleKeys = [];

    public string Action1ConfigName { set => configNames[1] = value; }
    public string Action2ConfigName { set => configNames[2] = value; }
    public string Action3ConfigName { set => configNames[3] = value; }
    public string Action4ConfigName { set => configNames[4] = value; }
    public string Action5ConfigName { set => configNames[5] = value; }
    public string Action6ConfigName { set => configNames[6] = value; }
    public string Action7ConfigName { set => configNames[7] = value; }
    public string Action8ConfigName { set => configNames[8] = value; }
    public string Action9ConfigName { set => configNames[9] = value; }

    public string[] Action1BubbleKeys { set => bubbleKeys[1] = value; }
    public string[] Action2BubbleKeys { set => bubbleKeys[2] = value; }
    public string[] Action3BubbleKeys { set => bubbleKeys[3] = value; }
    public string[] Action4BubbleKeys { set => bubbleKeys[4] = value; }
    public string[] Action5BubbleKeys { set => bubbleKeys[5] = value; }
    public string[] Action6BubbleKeys { set => bubbleKeys[6] = value; }
    public string[] Action7BubbleKeys { set => bubbleKeys[7] = value; }
    public string[] Action8BubbleKeys { set => bubbleKeys[8] = value; }

    /// <summary>For a figure so tall that a bubble above it would leave the screen.</summary>
    public bool SpeaksToTheRight { get; set; }

    public Node bubblePoint => Child("BubblePoint");

    public static BaseEffectConfig? LoadEnemyEffectConfig(string? name) =>
        BaseEffectConfig.Load(name, ResourceManager.EnemyEffectConfigPath);

    /// <summary>
    /// PlayEffect wraps the hit before it passes it here, so the hit is dropped if the action has
    /// been stopped or replaced meanwhile.
    /// </summary>
    public static void HandleEffectConfig(BaseEffectConfig? config, Node caster, Node[] targets, Action? callback) =>
        BattleEffectManager.Instance.HandleEffectConfing(config, caster, targets, callback);

    public static void BubbleTalk(string[]? keys, Node anchor)
    {
        // With no line to say, the bubble UI is not even opened.
        if (PickLine(keys) is { } line)
        {
            UIManager.Show<BubbleTalkUI>().ShowMTopBubble(line, anchor);
        }
    }

    public static void BubbleTalkMRight(string[]? keys, Node anchor)
    {
        if (PickLine(keys) is { } line)
        {
            UIManager.Show<BubbleTalkUI>().ShowMRightBubble(line, anchor);
        }
    }

    /// <summary>
    /// An action without a name passes null on to the loader, hence the nullable result.
    /// </summary>
    public BaseEffectConfig? ActionConfig(int action) => LoadEnemyEffectConfig(configNames.GetValueOrDefault(action));

    /// <summary>Says one of the action's lines, if it has any.</summary>
    public void Speak(int action)
    {
        Action<string[]?, Node> talk = SpeaksToTheRight ? BubbleTalkMRight : BubbleTalk;
        talk(bubbleKeys.GetValueOrDefault(action), bubblePoint);
    }

    /// <summary>
    /// Null or empty keys give null, which the callers take as silence. A single key is used
    /// without a random draw; of three, one is drawn and only that one is localized.
    /// </summary>
    private static string? PickLine(string[]? keys) => keys switch
    {
        null or [] => null,
        [var only] => only.LocalizeText(),
        _ => Rng.Pick(keys).LocalizeText(),
    };
}
