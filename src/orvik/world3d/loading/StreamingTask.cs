using System;
using System.Collections;
using Orvik3D;

namespace Zell3D.Client;

/// <summary>
/// The streaming loop's task, one step per frame: a five-step wait unless started now, then cycles; in the
/// background each cycle first takes an idle step. Its current value is always none.
/// </summary>
sealed class StreamingTask(PartitionLoop loop) : IEnumerator
{
    int waited;
    bool idled;

    public object? Current => null;

    public bool MoveNext()
    {
        if (!loop.now && waited < 5)
        {
            waited++;
            return true;
        }
        if (loop.isInBackGround && !idled)
        {
            idled = true;
            return true;
        }
        idled = false;
        Vector3Position(out var position);
        loop.Cycle(position);
        return true;
    }

    void Vector3Position(out KilnEngine.Vector3 position)
    {
        if (loop.firstTimeUseStartPosition)
        {
            loop.firstTimeUseStartPosition = false;
            position = loop.startPosition;
        }
        else
            position = SimpleLoadMap.playerPosition;
    }

    public void Reset() => throw new NotSupportedException("the streaming task cannot be reset");
}
