/*
 * Evaluates a Selector and a Sequence over leaves that give fixed answers and count how often they
 * are asked. Each case states, for both composites, the result and the number of children asked
 * before it is settled.
 */
using PilferLane.Game.Opponents.BehaviourTree;
using static PilferLane.Game.Opponents.BehaviourTree.NodeState;

namespace PilferLane.Game.Tests.Opponents;

/// <summary>The two composite nodes.</summary>
public sealed class BehaviourTreeTests
{
    /// <summary>
    /// With Failure, Running, Success the selector passes over the failure and stops at Running
    /// after two asks, while the sequence stops at the first. Without children a selector fails and
    /// a sequence succeeds.
    /// </summary>
    [Theory]
    [InlineData(new NodeState[0], Failure, 0, Success, 0)]
    [InlineData(new[] { Failure, Running, Success }, Running, 2, Failure, 1)]
    [InlineData(new[] { Success, Running, Failure }, Success, 1, Running, 2)]
    [InlineData(new[] { Failure, Failure }, Failure, 2, Failure, 1)]
    [InlineData(new[] { Success, Success }, Success, 1, Success, 2)]
    public void A_composite_stops_at_the_child_that_decides_and_starts_again_from_the_first(
        NodeState[] answers, NodeState selected, int selectorAsks, NodeState sequenced, int sequenceAsks)
    {
        Check(children => new Selector(children), selected, selectorAsks);
        Check(children => new Sequence(children), sequenced, sequenceAsks);

        void Check(Func<List<BTNode>, BTNode> compose, NodeState expected, int asks)
        {
            var leaves = answers.Select(answer => new CountingLeaf(answer)).ToList();
            var composite = compose([.. leaves]);

            Assert.Equal(expected, composite.Evaluate());
            Assert.Equal(expected, composite.Evaluate());
            // After two evaluations each child up to the deciding one was asked twice and the rest
            // not at all: two asks among three leaves give 2, 2, 0. A composite that resumed at
            // its running child would break this.
            Assert.Equal(leaves.Select((_, i) => i < asks ? 2 : 0), leaves.Select(leaf => leaf.Asked));
        }
    }

    private sealed class CountingLeaf(NodeState answer) : BTNode
    {
        public int Asked { get; private set; }

        public override NodeState Evaluate()
        {
            Asked++;
            return answer;
        }
    }
}
