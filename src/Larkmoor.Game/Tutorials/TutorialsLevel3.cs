namespace Larkmoor.Game.Tutorials;

/// <summary>The first fire-truck level: the demonstration shows how a freed way lets it drive off.</summary>
public sealed class TutorialsLevel3 : DemoIntroTutorial
{
}
