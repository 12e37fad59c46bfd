namespace Larkmoor.Engine.Hosting;

/// <summary>
/// What a game and all the copies made from it (and from those) have in common: the objects they
/// share, and a copier whose tables are kept between copies. Copies may be made on several threads;
/// one that finds the copier busy makes its own.
/// </summary>
internal sealed class CopyLineage(HashSet<object> shared)
{
    private ObjectGraphCopy? spare = new();

    public Runtime Copy(Runtime original, Func<object, bool> keep)
    {
        var copier = Interlocked.Exchange(ref spare, null) ?? new ObjectGraphCopy();
        try
        {
            return copier.Copy(original, shared, keep);
        }
        finally
        {
            spare = copier;
        }
    }
}
