namespace SeaFishing.Engine;

/// <summary>Routines waiting on one clock, as a binary heap on their due times; each knows its index, so it can leave.</summary>
/// <remarks>
/// A routine that waits again, later than it did, keeps its place: its key, no later than its due time, brings it up early,
/// and only then is it put where it belongs. So restarting a pool of fish, each to a later time, costs no reordering.
/// </remarks>
internal sealed class DueTimeQueue
{
    private ScheduledRoutine[] _heap = new ScheduledRoutine[64];
    private int _count;

    public int Count => _count;

    public void Add(ScheduledRoutine routine)
    {
        if (_count == _heap.Length)
            Array.Resize(ref _heap, _count * 2);
        _heap[_count] = routine;
        routine.HeapIndex = _count;
        routine.HeapKey = routine.Due;
        _count++;
        SiftUp(_count - 1);
    }

    public void Remove(ScheduledRoutine routine)
    {
        int index = routine.HeapIndex;
        routine.HeapIndex = -1;
        _count--;
        if (index == _count)
        {
            _heap[_count] = null!;
            return;
        }

        ScheduledRoutine last = _heap[_count];
        _heap[_count] = null!;
        Place(last, index);
        if (index > 0 && last.HeapKey < _heap[(index - 1) / 2].HeapKey)
            SiftUp(index);
        else
            SiftDown(index);
    }

    /// <summary>Moves a routine already in the queue to the place of its new due time.</summary>
    public void Update(ScheduledRoutine routine)
    {
        if (routine.Due >= routine.HeapKey)
            return;
        routine.HeapKey = routine.Due;
        SiftUp(routine.HeapIndex);
    }

    /// <summary>Moves every routine whose wait has run out by <paramref name="now"/> into <paramref name="due"/>.</summary>
    public void TakeDue(double now, List<ScheduledRoutine> due)
    {
        while (_count > 0 && Wait.HasCome(_heap[0].HeapKey, now))
        {
            ScheduledRoutine first = _heap[0];
            if (!Wait.HasCome(first.Due, now))
            {
                // It waits longer than its key said: to its place now.
                first.HeapKey = first.Due;
                SiftDown(0);
                continue;
            }

            Remove(first);
            first.Queue = RoutineQueue.Due;
            due.Add(first);
        }
    }

    private void SiftUp(int index)
    {
        ScheduledRoutine routine = _heap[index];
        while (index > 0)
        {
            int parent = (index - 1) / 2;
            if (_heap[parent].HeapKey <= routine.HeapKey)
                break;
            Place(_heap[parent], index);
            index = parent;
        }

        Place(routine, index);
    }

    private void SiftDown(int index)
    {
        ScheduledRoutine routine = _heap[index];
        while (true)
        {
            int child = (2 * index) + 1;
            if (child >= _count)
                break;
            if (child + 1 < _count && _heap[child + 1].HeapKey < _heap[child].HeapKey)
                child++;
            if (_heap[child].HeapKey >= routine.HeapKey)
                break;
            Place(_heap[child], index);
            index = child;
        }

        Place(routine, index);
    }

    private void Place(ScheduledRoutine routine, int index)
    {
        _heap[index] = routine;
        routine.HeapIndex = index;
    }
}
