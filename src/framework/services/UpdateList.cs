namespace PLENK.Utils;

/// <summary>Per-frame functions, run newest first. They may add and remove functions while a pass is under way.</summary>
public sealed class UpdateList
{
    private readonly List<Action<float>> updateFunctions = [];
    private readonly HashSet<int> deadFunctionIndices = [];
    private bool isUpdating;

    /// <summary>A function added during a pass first runs in the next one.</summary>
    public void Add(Action<float> function)
    {
        var index = updateFunctions.IndexOf(function);
        if (index < 0)
        {
            updateFunctions.Add(function);
        }
        else if (!deadFunctionIndices.Remove(index))
        {
            throw new InvalidOperationException("Cannot add the given function. It is already in the list");
        }
    }

    public void Remove(Action<float> function)
    {
        var index = updateFunctions.IndexOf(function);
        if (index < 0)
        {
            throw new InvalidOperationException("Cannot remove the given function. It was not found in the list");
        }

        if (isUpdating)
        {
            deadFunctionIndices.Add(index);
        }
        else
        {
            updateFunctions.RemoveAt(index);
        }
    }

    public bool Contains(Action<float> function) =>
        updateFunctions.IndexOf(function) is >= 0 and var index && !deadFunctionIndices.Contains(index);

    /// <summary>Runs one pass. A function that throws is logged and the pass goes on.</summary>
    public void Update(float dt)
    {
        isUpdating = true;
        for (var i = updateFunctions.Count - 1; i >= 0; i--)
        {
            if (!deadFunctionIndices.Contains(i))
            {
                Guard.Run(dt, updateFunctions[i]);
            }
        }

        isUpdating = false;
        for (var i = updateFunctions.Count - 1; deadFunctionIndices.Count > 0; i--)
        {
            if (deadFunctionIndices.Remove(i))
            {
                updateFunctions.RemoveAt(i);
            }
        }
    }
}
