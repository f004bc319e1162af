/*
 * Holds the vehicle list and, in one validating pass, both checks each entry and numbers it by its
 * place, returning the first fault or null.
 */
using PowderRush.Engine.Storage;

namespace PowderRush.Game.Records;

/// <summary>Every vehicle; vehicle index i is element i.</summary>
public sealed class VehiclePack : IValidatedContent
{
    public string title = "";
    public List<Vehicle> vehicleList = new();

    public (string Field, string Message)? Validate()
    {
        if (vehicleList.Count == 0) return ("vehicleList", "is empty");
        for (int i = 0; i < vehicleList.Count; i++)
        {
            var v = vehicleList[i];
            if (string.IsNullOrWhiteSpace(v.prefab)) return ($"vehicleList[{i}].prefab", "names no template");
            if (v.scale <= 0) return ($"vehicleList[{i}].scale", "must be above 0");
            if (v.thrustValue <= 0) return ($"vehicleList[{i}].thrustValue", "must be above 0");
            if (v.flipSpeed <= 0) return ($"vehicleList[{i}].flipSpeed", "must be above 0");
            // Overwrites whatever index the entry held; a fault at element 2 leaves 0 and 1
            // numbered and the rest untouched.
            v.index = i;
        }
        return null;
    }
}
