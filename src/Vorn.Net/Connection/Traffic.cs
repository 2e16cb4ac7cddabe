namespace Vorn.Net;

/// <summary>What has gone over a connection, without the transport's own headers and resends.</summary>
public record struct Traffic(
    long MessagesIn,
    long BytesIn,
    long MessagesOut,
    long BytesOut,
    long PacketsIn,
    long PacketsOut
);
