using System.Text;

namespace Larkmoor.Game.Analytics;

/// <summary>The fields of one tracking report, in the order they were added (names may repeat).</summary>
public sealed class TrackingForm
{
    private readonly List<KeyValuePair<string, string>> fields = [];

    public IReadOnlyList<KeyValuePair<string, string>> Fields => fields;

    public void AddField(string name, string value) => fields.Add(new(name, value));

    /// <summary>The form as an URL-encoded UTF-8 body.</summary>
    public string ToUrlEncoded()
    {
        var body = new StringBuilder();
        foreach (var (name, value) in fields)
        {
            if (body.Length > 0)
            {
                body.Append('&');
            }
            body.Append(Uri.EscapeDataString(name)).Append('=').Append(Uri.EscapeDataString(value));
        }
        return body.ToString();
    }
}
