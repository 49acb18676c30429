using System.Collections;

namespace BalloonNumbers.Engine;

/// <summary>
/// A read-only view of an object's children, in sibling order. Its enumerator is a struct, so a
/// <c>foreach</c> over the children (the hit test, the draw walk, grid layouts) allocates nothing.
/// </summary>
public readonly struct ChildList : IReadOnlyList<GameObject>
{
    readonly List<GameObject> _list;

    internal ChildList(List<GameObject> list) => _list = list;

    public int Count => _list.Count;

    public GameObject this[int index] => _list[index];

    public List<GameObject>.Enumerator GetEnumerator() => _list.GetEnumerator();

    IEnumerator<GameObject> IEnumerable<GameObject>.GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _list.GetEnumerator();
}
