/*
 * Drives a TextField in a small test scene by the same route as a player: a tap gives or takes
 * focus, keys are queued on the runtime's keyboard, and Host.Step hands them to the field. Typed
 * input therefore needs a Step before its effect can be checked, while a Tap shows its effect on
 * focus at once. FieldOnCanvas builds the scene for the tests.
 */
using System.Numerics;
using Larkmoor.Engine.Drawing;
using Larkmoor.Engine.Input;

namespace Larkmoor.Engine.Tests;

public class TextFieldTests
{
    /// <summary>
    /// The caller must dispose the returned world. Changes is filled by ValueChanged as the test
    /// goes on, so it is a live record and not a snapshot.
    /// </summary>
    private static (TestWorld World, TextField Field, List<string> Changes) FieldOnCanvas(bool digitsOnly = true, int maxLength = 4)
    {
        var world = new TestWorld();
        var canvas = world.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var box = canvas.CreateChild("Field", new Vector2(0f, 200f));
        box.Transform.Size = new Vector2(300f, 100f);
        box.AddComponent<RectFill>();
        var field = box.AddComponent<TextField>();
        field.DigitsOnly = digitsOnly;
        field.MaxLength = maxLength;
        field.Label = box.CreateChild("Text").AddComponent<TextLabel>();
        // Its centre lies 600 units from the field's and both are 100 high, so a tap here cannot
        // touch the field.
        var elsewhere = canvas.CreateChild("Elsewhere", new Vector2(0f, -400f));
        elsewhere.Transform.Size = new Vector2(300f, 100f);
        elsewhere.AddComponent<RectFill>();
        var changes = new List<string>();
        field.ValueChanged += changes.Add;
        world.Host.Step();
        return (world, field, changes);
    }

    [Fact]
    public void TypingReachesOnlyAFocusedFieldAndKeysKeepTheirOrder()
    {
        var (world, field, changes) = FieldOnCanvas();
        using var _ = world;
        // Keys typed without focus are dropped and not saved up: the text below ends as 17, not
        // 517.
        world.Runtime.Keyboard.Type("5");
        world.Host.Step();
        Assert.Equal("", field.Text);

        world.Host.Tap(field.GameObject);
        var keyboard = world.Runtime.Keyboard;
        // All three inputs wait for one Step and must be applied in order, each with its own
        // change: 12, then 1, then 17.
        keyboard.Type("12");
        keyboard.Press(EditKey.Backspace);
        keyboard.Type("7");
        world.Host.Step();

        Assert.Equal("17", field.Text);
        Assert.Equal(["12", "1", "17"], changes);
        Assert.True(field.IsFocused);
    }

    /// <summary>
    /// "34" fills the limit of 4 exactly, and a tab is left out without a refusal. "a1-2b3456" is
    /// refused whole, digits included, and "345" because 12345 would be five characters.
    /// </summary>
    [Theory]
    [InlineData(true, 4, "34", "1234", null)]
    [InlineData(false, 8, "ab\tc d", "12abc d", null)]
    [InlineData(true, 4, "a1-2b3456", "12", "a1-2b3456")]
    [InlineData(true, 4, "345", "12", "345")]
    [InlineData(true, 3, "-", "12", "-")]
    public void WhatIsTypedGoesInWholeOrIsRefusedLeavingTheText(bool digitsOnly, int maxLength, string typed, string kept, string? refused)
    {
        var (world, field, changes) = FieldOnCanvas(digitsOnly, maxLength);
        using var _ = world;
        var refusals = new List<string>();
        field.Refused += refusals.Add;
        world.Host.Tap(field.GameObject);
        // Queued in the same Step as the text under test, so a refusal must not take this earlier
        // input with it.
        world.Runtime.Keyboard.Type("12");

        world.Runtime.Keyboard.Type(typed);
        world.Host.Step();

        Assert.Equal(kept, field.Text);
        Assert.Equal(refused is null ? [] : [refused], refusals);
        Assert.Equal(kept, changes[^1]);
    }

    [Fact]
    public void EnterOrAPressElsewhereLeavesTheFieldAndTheCaretGoes()
    {
        var (world, field, _) = FieldOnCanvas();
        using var _ = world;
        world.Host.Tap(field.GameObject);
        world.Runtime.Keyboard.Type("9");
        world.Host.Step();
        // The caret is a "|" added to the label only; the field's own Text stays without it.
        Assert.Equal("9|", field.Label!.Text);

        world.Runtime.Keyboard.Press(EditKey.Enter);
        world.Host.Step();
        Assert.False(field.IsFocused);
        Assert.Equal("9", field.Label.Text);

        world.Host.Tap(field.GameObject);
        world.Host.Tap(world.Runtime.Find("Elsewhere")!);
        Assert.False(field.IsFocused);
        world.Runtime.Keyboard.Type("3");
        world.Host.Step();
        Assert.Equal("9", field.Text);
    }
}
