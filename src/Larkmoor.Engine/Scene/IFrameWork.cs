namespace Larkmoor.Engine.Scene;

/// <summary>Something a frame pass visits only while it has work, in the order it joined the runtime.</summary>
internal interface IFrameWork
{
    /// <summary>Rises with each item that joins; a pass visits items in this order.</summary>
    long WorkOrder { get; }

    bool InWorkList { get; set; }

    bool HasWork { get; }
}
