namespace Larkmoor.Game.Tutorials;

/// <summary>The traffic-cone level's introduction; it runs as the fire-truck one does.</summary>
public sealed class TutorialTrafficConner : DemoIntroTutorial
{
}
