using System.Numerics;

namespace Zarvo.Services.Randomize;

/// <summary>Random numbers in ranges, booleans, points in a disc or ball, ids, names and nicknames.</summary>
public interface IRandomService : IZarvoService, IProjectService, IService
{
    /// <summary>An int in [min, max), min when the range is empty.</summary>
    int GetRange(int min, int max);

    float GetRange(float min, float max);

    double GetRange(double min, double max);

    /// <summary>A float between range.X and range.Y.</summary>
    float GetRange(Vector2 range);

    /// <summary>An int in [min, max], both ends included.</summary>
    int GetRangeWithStrict(int min, int max);

    bool GetBool();

    /// <summary>Whether a draw in [min, max] is at most <paramref name="value"/>: 30 in 1..100 is true about 30 times in 100.</summary>
    bool GetBoolWithStrictByValue(int value, int min, int max);

    bool GetBoolWithStrictByValue(float value, int min, int max);

    bool GetBoolWithStrictByValue(double value, int min, int max);

    float GetAngle(float min, float max);

    Vector2 GetInsideUnitCircle(float radius);

    Vector3 GetInsideUnitSphere(float radius);

    /// <summary>A random (version 4) UUID: 32 small hexadecimal digits in groups joined by hyphens.</summary>
    string GetUid();

    string GetUidWithPrefix(string prefix);

    string GetName(int lengthName);

    string GetNameWithPrefix(string prefix, int lengthName);

    string GetNicknameFromList();
}
