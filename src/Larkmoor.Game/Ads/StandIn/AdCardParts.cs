using Larkmoor.Engine.Drawing;
using Larkmoor.Game.UI;

namespace Larkmoor.Game.Ads.StandIn;

/// <summary>The parts of an ad card its countdown changes.</summary>
internal sealed record AdCardParts(TextLabel Countdown, UIButtonSimple Close, UIButtonSimple? Skip);
