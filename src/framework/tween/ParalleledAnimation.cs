/*
 * Runs a group of animations side by side and counts the pass as done once each has finished or
 * been dropped. PlayQueuedAnimations pairs every child with a Member, whose callbacks lead to
 * HandleComplete or DropIfInvalid, and both end in Finish, which completes the pass or aborts the
 * group. Callbacks can arrive while a loop is still starting children, so the loops compare Run
 * with the value they began with and stop once it differs.
 */
namespace PLENK.Tween;

/// <summary>Starts all its children together, last first, and completes when all of them have.</summary>
public sealed class ParalleledAnimation : AnimationCollection
{
    private readonly List<Member> members = [];

    protected override void PlayQueuedAnimations()
    {
        // A child that takes no time reports back inside PlayChild, which can end this pass or
        // start another before the loop goes on.
        var run = Run;
        EnlistChildren();
        for (var i = members.Count - 1; i >= 0 && run == Run; i--)
        {
            var member = members[i];
            // TimedAnimation.Play returns without a callback when its target is invalid, so
            // playing such a child would leave the group waiting for ever.
            if (member.Animation.IsValid)
            {
                PlayChild(member.Animation, member.OnComplete, member.OnAbort);
            }
            else
            {
                DropIfInvalid(member);
            }
        }
    }

    protected override void FastForwardUnfinished()
    {
        var run = Run;
        for (var i = 0; i < members.Count && run == Run; i++)
        {
            var member = members[i];
            if (!member.IsFinished)
            {
                member.Animation.FastForward();
            }

            // A child that had not been started yet has no callback to report through.
            if (run == Run)
            {
                // Does nothing if FastForward has already reported through the member's callback,
                // since IsFinished is then set.
                HandleComplete(member);
            }
        }
    }

    // Members are kept from pass to pass, so that a looping group allocates nothing.
    private void EnlistChildren()
    {
        // Members are reused only if the children are the same objects in the same order.
        // Otherwise the list is rebuilt, and the new members start unfinished.
        var isUnchanged = members.Count == Animations.Count;
        for (var i = 0; isUnchanged && i < members.Count; i++)
        {
            members[i].IsFinished = false;
            isUnchanged = members[i].Animation == Animations[i];
        }

        if (!isUnchanged)
        {
            members.Clear();
            members.AddRange(Animations.Select(child => new Member(this, child)));
        }
    }

    private void HandleComplete(Member member)
    {
        // Ignores a second report from the same child, which would count it twice.
        if (IsPlaying && !member.IsFinished)
        {
            NumberOfAnimationsCompleted++;
            Finish(member);
        }
    }

    private void DropIfInvalid(Member member)
    {
        // A child that aborts while still valid is not dropped and stays unfinished.
        if (IsPlaying && !member.IsFinished && !member.Animation.IsValid)
        {
            Log.Error("Removed an invalid animation from the Paralleled Queue!");
            // Only Animations shrinks here; members keeps its length, so the indices of a running
            // loop stay right. The next pass sees the difference and rebuilds.
            Animations.Remove(member.Animation);
            Finish(member);
        }
    }

    private void Finish(Member member)
    {
        // Set before the test below, which could not succeed for the last child otherwise.
        member.IsFinished = true;
        if (!IsValid)
        {
            Log.Error("Aborting Parallelled Animation -- all animations are invalid!");
            Abort();
        }
        else if (members.TrueForAll(static other => other.IsFinished))
        {
            CompletePass();
        }
    }

    /// <summary>A child's part in the present pass.</summary>
    private sealed class Member
    {
        public Member(ParalleledAnimation group, AbstractAnimation animation)
        {
            Animation = animation;
            OnComplete = () => group.HandleComplete(this);
            OnAbort = () => group.DropIfInvalid(this);
        }

        public AbstractAnimation Animation { get; }
        public Action OnComplete { get; }
        public Action OnAbort { get; }
        public bool IsFinished { get; set; }
    }
}
