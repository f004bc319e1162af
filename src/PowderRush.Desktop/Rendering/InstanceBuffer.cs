using Raylib_cs;

namespace PowderRush.Desktop.Rendering;

/// <summary>
/// One GPU buffer holding every instance of the frame, filled once per frame; each batch points the
/// instance attributes at its own stretch of it.
/// </summary>
public sealed unsafe class InstanceBuffer : IDisposable
{
    InstanceData[] _staging = new InstanceData[1024];
    int _capacity;
    uint _vbo;

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Appends instances and says where the first of them lies.</summary>
    public int Append(ReadOnlySpan<InstanceData> instances)
    {
        int first = Count;
        EnsureStaging(Count + instances.Length);
        instances.CopyTo(_staging.AsSpan(Count));
        Count += instances.Length;
        return first;
    }

    public int Append(in InstanceData instance)
    {
        EnsureStaging(Count + 1);
        _staging[Count] = instance;
        return Count++;
    }

    public void Upload()
    {
        if (Count == 0) return;
        if (Count > _capacity)
        {
            if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
            _capacity = Math.Max(Count, _capacity * 2);
            _vbo = Rlgl.LoadVertexBuffer(null, _capacity * InstanceData.Stride, true);
        }
        fixed (InstanceData* p = _staging) Rlgl.UpdateVertexBuffer(_vbo, p, Count * InstanceData.Stride, 0);
    }

    /// <summary>Points the bound vertex array's instance attributes at the instances from <paramref name="first"/> on.</summary>
    public void Bind(int first)
    {
        Rlgl.EnableVertexBuffer(_vbo);
        int offset = first * InstanceData.Stride;
        for (uint row = 0; row < 4; row++)
            Attribute(ShaderAttributes.InstanceModel + row, offset + InstanceData.ModelOffset + (int)row * 16);
        Attribute(ShaderAttributes.InstanceColor, offset + InstanceData.ColorOffset);
    }

    static void Attribute(uint location, int offset)
    {
        Rlgl.SetVertexAttribute(location, 4, Rlgl.FLOAT, false, InstanceData.Stride, offset);
        Rlgl.EnableVertexAttribute(location);
        Rlgl.SetVertexAttributeDivisor(location, 1);
    }

    void EnsureStaging(int size)
    {
        if (size > _staging.Length) Array.Resize(ref _staging, Math.Max(size, _staging.Length * 2));
    }

    public void Dispose()
    {
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        _vbo = 0;
        _capacity = 0;
    }
}
