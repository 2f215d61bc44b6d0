/*
 * Checks that tasks waiting on the static send gate stay pending while it is held and complete
 * together at one release, even after two holds.
 */
namespace Velmora.Engine.Tests;

public sealed class SendGateTests
{
    [Fact]
    public void WhatWaitsOnTheGateGoesWhenItIsLetGoHoweverOftenItWasHeld()
    {
        Assert.True(SendGate.Passage.IsCompleted);

        SendGate.Hold();
        var first = SendGate.Passage;
        SendGate.Hold();
        var second = SendGate.Passage;
        Assert.False(first.IsCompleted || second.IsCompleted);

        SendGate.Release();
        Assert.True(first.IsCompleted && second.IsCompleted && SendGate.Passage.IsCompleted);
    }
}
