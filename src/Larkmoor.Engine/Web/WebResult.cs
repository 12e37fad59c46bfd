namespace Larkmoor.Engine.Web;

/// <summary>The outcome of a web request. A network failure has status 0 and an error text.</summary>
public sealed record WebResult(bool IsSuccess, int StatusCode, string Text, string? Error);
