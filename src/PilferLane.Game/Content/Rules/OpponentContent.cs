/*
 * Holds what opponents are made from: a list of temperaments and the options for the toys they
 * start with. The constructor reads both parts in one go and throws a fault if there is no
 * temperament, so Settings holds at least one entry once the object exists. ReadSettings and
 * ReadOption each turn one entry into its settings object and check its ranges.
 */
using PilferLane.Game.Core.Data;

namespace PilferLane.Game.Content.Rules;

/// <summary>The opponents' temperaments and starting stock, from content/opponents.json.</summary>
public sealed class OpponentContent
{
    /// <summary>
    /// Supplies the value of each optional field that an entry leaves out, so changing an initial
    /// value in AIBotSettings also changes those opponents.
    /// </summary>
    private static readonly AIBotSettings Defaults = new();

    internal OpponentContent(ContentEntry file)
    {
        Settings = [.. file.Table("settings", ReadSettings).Values];
        if (Settings.Count == 0)
            throw file.Fault("settings", "must hold at least one entry");

        Distribution = new AICharacterDistributionSettingsSO
        {
            distributionSettings = new() { distributionOptions = file.List("startingToys", ReadOption) },
        };
    }

    public IReadOnlyList<AIBotSettings> Settings { get; }

    public AICharacterDistributionSettingsSO Distribution { get; }

    /// <summary>
    /// Only "speed" has no default. Its two numbers must be in order, though they may be equal: 2
    /// and 4 pass, as do 3 and 3, while 4 and 2 are a fault.
    /// </summary>
    private static AIBotSettings ReadSettings(ContentEntry entry) => new()
    {
        speedRange = entry.Numbers("speed", 2, 0.1f, 30) is [var low, var high] && low <= high
            ? new Vector2(low, high)
            : throw entry.Fault("speed", "must give the lower speed first"),
        Acceleration = entry.Number("acceleration", 0.1f, 1000, Defaults.Acceleration),
        AngularSpeed = entry.Number("angularSpeed", 1, 3600, Defaults.AngularSpeed),
        StoppingDistance = entry.Number("stoppingDistance", 0, 10, Defaults.StoppingDistance),
        Intelligence = entry.Number("intelligence", 0, 1, Defaults.Intelligence),
        ReactionTime = entry.Number("reactionTime", 0, 10, Defaults.ReactionTime),
        DecisionDelay = entry.Number("decisionDelay", 0, 60, Defaults.DecisionDelay),
        DetectionRange = entry.Number("detectionRange", 0, 100, Defaults.DetectionRange),
        AttackRange = entry.Number("attackRange", 0, 20, Defaults.AttackRange),
        LoseTargetDistance = entry.Number("loseTargetDistance", 0, 200, Defaults.LoseTargetDistance),
        PatrolRadius = entry.Number("patrolRadius", 1, 200, Defaults.PatrolRadius),
        PatrolWaitTime = entry.Number("patrolWaitTime", 0, 60, Defaults.PatrolWaitTime),
        ReachThreshold = entry.Number("reachThreshold", 0.1f, 10, Defaults.ReachThreshold),
        AttackForce = entry.Number("attackForce", 0, 1000, Defaults.AttackForce),
    };

    private static AICharacterDistributionOption ReadOption(ContentEntry entry)
    {
        // Read before "max", whose lower bound it is: with a min of 3, max may be 3 to 20.
        int min = entry.Integer("min", 0, 20);
        return new(entry.Number("chance", 0, 100), min, entry.Integer("max", min, 20), entry.Text("description"));
    }
}
