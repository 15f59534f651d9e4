/*
 * Gathers written bytes in a list of arrays rented from the shared pool, so growing adds a block
 * and never copies earlier ones. Write fills the last block and rents another only when more bytes
 * come, CopyTo sends the blocks on in order, and Dispose returns them. Nothing here locks, so
 * these calls must not overlap.
 */
using System.Buffers;

namespace Cartridge.Core.Storage;

/// <summary>
/// A write-only stream that keeps what is written in pooled blocks below the large-object size, to be copied into a file
/// later; disposing it gives the blocks back and then runs the release callback once.
/// </summary>
public sealed class PooledBuffer : Stream
{
    private const int BlockSize = 64 * 1024;

    private readonly List<byte[]> _blocks = new();
    private readonly Action _released;
    /// <summary>
    /// Bytes filled in the last block; starting at BlockSize makes the first write rent one.
    /// </summary>
    private int _used = BlockSize;
    private long _length;
    private bool _disposed;

    public PooledBuffer(Action released = null) => _released = released;

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => !_disposed;
    public override long Length => _length;

    public override long Position
    {
        get => _length;
        set => throw new NotSupportedException();
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(new ReadOnlySpan<byte>(buffer, offset, count));

    public override void Write(ReadOnlySpan<byte> bytes)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        while (bytes.Length > 0)
        {
            if (_used == BlockSize)
            {
                _blocks.Add(ArrayPool<byte>.Shared.Rent(BlockSize));
                _used = 0;
            }
            int take = Math.Min(bytes.Length, BlockSize - _used);
            bytes[..take].CopyTo(_blocks[^1].AsSpan(_used, take));
            _used += take;
            _length += take;
            bytes = bytes[take..];
        }
    }

    public override void WriteByte(byte value) => Write(new ReadOnlySpan<byte>(in value));

    /// <summary>Writes everything held into <paramref name="destination"/>, in order.</summary>
    public override void CopyTo(Stream destination, int bufferSize)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        for (int i = 0; i < _blocks.Count; i++)
        {
            // Rent may give a longer array than asked, so counts come from BlockSize, not the
            // array's length. After 70,000 bytes, the blocks give 65,536 and 4,464.
            int count = i == _blocks.Count - 1 ? _used : BlockSize;
            destination.Write(_blocks[i], 0, count);
        }
    }

    public override void Flush()
    {
    }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (!_disposed)
        {
            // Set first, so a repeated Dispose cannot return a block twice or call back again.
            _disposed = true;
            foreach (var block in _blocks) ArrayPool<byte>.Shared.Return(block);
            _blocks.Clear();
            // WriteAhead passes its Release here, so a buffer left undisposed keeps its slot
            // taken.
            _released?.Invoke();
        }
        base.Dispose(disposing);
    }
}
