/// <summary>Reads a level's "track" key into a <see cref="RunwayPlan"/>, naming the JSON path of anything wrong.</summary>
internal static class RunwayPlanReader
{
    /// <summary>
    /// The three defaults apply when their key is absent and skip the range check that a given
    /// width or runoff goes through, so a changed default must itself stay within the limits below.
    /// </summary>
    public const float DEFAULT_WIDTH = 6f;
    public const float DEFAULT_START = -2f;
    public const float DEFAULT_RUNOFF = 18f;

    private const float MIN_WIDTH = 2f;
    private const float MAX_WIDTH = 30f;
    /// <summary>
    /// Caps a single segment and also the sum of all segments.
    /// </summary>
    private const float MAX_LENGTH = 5000f;
    private const float MAX_RUNOFF = 1000f;
    private const float QUARTER_TURN = 90f;

    /// <summary>
    /// Width is settled first because it is the shortest length a segment may have, and segments
    /// come before gaps because the first one decides where a gap may end. The first problem found
    /// is thrown as an error built from the JSON node it concerns.
    /// </summary>
    public static RunwayPlan Read(LevelJson json, IReadOnlyCollection<string> locations)
    {
        json.Keys("location", "width", "start", "length", "segments", "runoff", "gaps");
        var location = json.Get("location");
        if (!locations.Contains(location.String()))
            throw location.Error("unknown location \"" + location.String() + "\"; expected one of " + string.Join(", ", locations));
        var width = json.TryGet("width", out var widthJson) ? InRange(widthJson, MIN_WIDTH, MAX_WIDTH) : DEFAULT_WIDTH;
        var start = json.TryGet("start", out var startJson) ? startJson.Float() : DEFAULT_START;
        var runoff = json.TryGet("runoff", out var runoffJson) ? InRange(runoffJson, 0f, MAX_RUNOFF) : DEFAULT_RUNOFF;
        var hasLength = json.TryGet("length", out var lengthJson);
        var hasSegments = json.TryGet("segments", out var segmentsJson);
        // Equal flags mean that both keys are present or both are missing, so past this check
        // exactly one of the two nodes can be read.
        if (hasLength == hasSegments)
            throw json.Error("give either \"length\" or \"segments\"");
        var segments = hasLength ? [new RunwaySegment(0f, InRange(lengthJson, width, MAX_LENGTH))] : Segments(segmentsJson, width);
        // With start -2, width 6 and a first segment of 40, gaps must end by 38 if it is the only
        // segment, or by 35 if another follows.
        var gaps = json.TryGet("gaps", out var gapsJson) ? Gaps(gapsJson, width, start, FirstSegmentEnd(start, width, segments)) : [];
        return new RunwayPlan(location.String(), width, start, segments, runoff) { Gaps = gaps };
    }

    // The first segment's own stretch: a corner pad after it takes half the width off its end.
    private static float FirstSegmentEnd(float start, float width, List<RunwaySegment> segments)
        => start + segments[0].Length - (segments.Count > 1 ? width / 2f : 0f);

    private static List<RunwayGap> Gaps(LevelJson json, float width, float start, float end)
    {
        var gaps = new List<RunwayGap>();
        var half = width / 2f;
        foreach (var item in json.Items())
        {
            item.Keys("at", "length", "offset", "width");
            var at = item.Get("at").Float();
            var length = item.Get("length").Float();
            if (length <= 0f)
                throw item.Get("length").Error("expected a length above 0");
            // "at" is a position on the same axis as the start, not a distance from it; a gap may
            // touch either limit.
            if (at < start || at + length > end)
                throw item.Error("a gap lies on the first segment, from " + start + " to " + end);
            // Comparing with the previous gap alone is enough, since lengths are positive and the
            // list is already in order. A gap may begin exactly where the last one ended.
            if (gaps.Count > 0 && at < gaps[^1].End)
                throw item.Get("at").Error("gaps go in order along the track and must not overlap");
            var offset = item.TryGet("offset", out var offsetJson) ? offsetJson.Float() : 0f;
            var across = item.TryGet("width", out var widthJson) ? InRange(widthJson, 0.1f, width) : width;
            // On a runway 6 wide, a gap 2 wide may shift by 2 (2 + 1 = 3) but not by 2.5. A gap
            // without a width spans the whole runway, which leaves no room for an offset beyond
            // the small rounding tolerance.
            if (MathF.Abs(offset) + (across / 2f) > half + 1e-4f)
                throw item.Error("the gap reaches past the runway's side");
            gaps.Add(new RunwayGap(at, length, offset, across));
        }
        return gaps;
    }

    private static List<RunwaySegment> Segments(LevelJson json, float width)
    {
        var segments = new List<RunwaySegment>();
        var total = 0f;
        foreach (var item in json.Items())
        {
            item.Keys("turn", "length");
            var turn = 0f;
            if (item.TryGet("turn", out var turnJson))
            {
                turn = turnJson.Float();
                // Even a turn of 0 is refused here; the first segment must leave the key out.
                if (segments.Count == 0)
                    throw turnJson.Error("the first segment runs along +X and cannot turn");
                if (MathF.Abs(turn) != QUARTER_TURN)
                    throw turnJson.Error("expected -90 (left) or 90 (right)");
            }
            else if (segments.Count > 0)
            {
                throw item.Error("missing key \"turn\": a later segment turns -90 (left) or 90 (right)");
            }
            // A segment must be long enough to hold the half corners at both of its ends.
            var length = InRange(item.Get("length"), width, MAX_LENGTH);
            // Two segments of 3000 each pass their own range check, yet the second brings the sum
            // to 6000 and is refused.
            total += length;
            if (total > MAX_LENGTH)
                throw item.Error("the runway is longer than " + MAX_LENGTH + " in all");
            segments.Add(new RunwaySegment(turn, length));
        }
        // The end of the first segment is computed from element 0, so an empty list must not get
        // past here.
        if (segments.Count == 0)
            throw json.Error("expected at least one segment");
        return segments;
    }

    private static float InRange(LevelJson json, float min, float max)
    {
        var value = json.Float();
        // Both bounds are inclusive. The test asks for a value inside the range, so NaN, which
        // fails every comparison, is rejected too.
        return value >= min && value <= max ? value : throw json.Error("expected a number from " + min + " to " + max);
    }
}
