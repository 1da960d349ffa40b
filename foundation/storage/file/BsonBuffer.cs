/*
 * Turns the calls that a JSON serializer makes on a JsonWriter into BSON bytes in one reusable
 * array. Begin resets the buffer and returns a Writer, whose methods let the base class track the
 * JSON state, then write the element's type and name, then its payload. Open containers sit on a
 * stack that remembers where each began, because a length comes first in BSON but is known only at
 * the end. Written is complete once the root container has closed, and the next Begin overwrites
 * it.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Vantorel.Storage.ObjectStorage;

/// <summary>
/// Writes a BSON document byte for byte as the serializer's own BSON writer does, straight into a buffer that is kept
/// from one document to the next: that writer builds a tree of every value first, and a save of the fullest game
/// left hundreds of kilobytes of it behind. Not safe on two threads at once.
/// </summary>
public sealed class BsonBuffer
{
    private const int FirstCapacity = 4096;
    private const int FirstDepth = 8;
    /// <summary>
    /// The largest int, 2147483647, has ten digits.
    /// </summary>
    private const int LongestIndex = 10;
    /// <summary>
    /// Ticks count from the year 1 and BSON dates from 1970, so this is the distance between the
    /// two.
    /// </summary>
    private const long UnixEpochTicks = 621355968000000000;
    private const long TicksPerMillisecond = 10000;

    private const byte GenericBinary = 0;
    private const byte UuidBinary = 4;

    /// <summary>
    /// Grows but never shrinks, and growing replaces the array, so a span taken earlier may point
    /// at the old one.
    /// </summary>
    private byte[] _bytes = new byte[FirstCapacity];
    /// <summary>
    /// A stack of the containers not yet closed, of which the first _depth entries count; the
    /// innermost is the last of these.
    /// </summary>
    private Container[] _open = new Container[FirstDepth];
    private int _depth;

    /// <summary>The bytes of the document that was written last.</summary>
    public ReadOnlySpan<byte> Written => _bytes.AsSpan(0, Length);

    public int Length { get; private set; }

    /// <summary>Empties the buffer and gives a writer for the next document, which is an object or an array.</summary>
    public JsonWriter Begin()
    {
        (Length, _depth) = (0, 0);
        // Writers share the buffer's position and stack, so an earlier writer must not be used
        // after this.
        return new Writer(this);
    }

    /// <summary>
    /// Reserves the next bytes and moves Length past them. The caller must fill the span before
    /// taking more, since growth swaps the array. With 4090 of 4096 bytes used, taking 10 needs
    /// 4100, so the array doubles to 8192.
    /// </summary>
    private Span<byte> Take(int count)
    {
        if (Length + count > _bytes.Length)
            Array.Resize(ref _bytes, Math.Max(_bytes.Length * 2, Length + count));
        var taken = _bytes.AsSpan(Length, count);
        Length += count;
        return taken;
    }

    private void Byte(byte value) => Take(1)[0] = value;

    private void Int32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Take(sizeof(int)), value);

    private void Int64(long value) => BinaryPrimitives.WriteInt64LittleEndian(Take(sizeof(long)), value);

    private void Double(double value) => BinaryPrimitives.WriteDoubleLittleEndian(Take(sizeof(double)), value);

    /// <summary>Without a length in front, and ended by a zero, as the names of members are.</summary>
    private void CString(string text)
    {
        var count = Encoding.UTF8.GetByteCount(text);
        Encoding.UTF8.GetBytes(text, Take(count));
        Byte(0);
    }

    private void String(string text)
    {
        var count = Encoding.UTF8.GetByteCount(text);
        // The length counts the closing zero but not itself: "abc" gives 4, three bytes and a
        // zero.
        Int32(count + 1);
        Encoding.UTF8.GetBytes(text, Take(count));
        Byte(0);
    }

    private void Binary(ReadOnlySpan<byte> data, byte subtype)
    {
        Int32(data.Length);
        Byte(subtype);
        data.CopyTo(Take(data.Length));
    }

    /// <summary>The type of the value that follows, and its name in the container that holds it.</summary>
    private void Element(BsonType type, string? name)
    {
        // The root has neither type byte nor name, so a container writes nothing here and a plain
        // value is refused.
        if (_depth == 0)
        {
            if (type is BsonType.Object or BsonType.Array)
                return;
            throw new JsonWriterException($"Error writing {type} value. BSON must start with an Object or Array.");
        }
        Byte((byte)type);
        // By reference, so that counting up below changes the entry on the stack and not a copy.
        // Nothing in this method resizes the stack.
        ref var parent = ref _open[_depth - 1];
        if (!parent.IsArray)
        {
            CString(name ?? "");
            return;
        }
        // The index as invariant digits, as a text of its own would hold it.
        Span<byte> digits = stackalloc byte[LongestIndex];
        (parent.Count++).TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
        // Copied only now because the number of digits decides how much to take. The third element
        // of an array is named "2".
        digits[..length].CopyTo(Take(length));
        Byte(0);
    }

    private void Open(bool isArray)
    {
        if (_depth == _open.Length)
            Array.Resize(ref _open, _depth * 2);
        // Length still points at the container's first byte here. The zero written next holds the
        // place of the length until Close fills it in.
        _open[_depth++] = new Container(Length, isArray);
        Int32(0);
    }

    /// <summary>A document's length counts itself and its closing zero.</summary>
    private void Close()
    {
        Byte(0);
        var start = _open[--_depth].Start;
        // The array is looked up after the closing zero, which may have replaced it. An empty
        // container is four length bytes and that zero, so 5 is written.
        BinaryPrimitives.WriteInt32LittleEndian(_bytes.AsSpan(start), Length - start);
    }

    /// <summary>
    /// These are the type codes of the BSON format and go into the saved bytes, so they must not be
    /// renumbered.
    /// </summary>
    private enum BsonType : byte
    {
        Number = 1,
        String = 2,
        Object = 3,
        Array = 4,
        Binary = 5,
        Undefined = 6,
        Boolean = 8,
        Date = 9,
        Null = 10,
        Integer = 16,
        Long = 18,
    }

    private record struct Container(int Start, bool IsArray)
    {
        /// <summary>
        /// The index of the next element. It rises only in arrays, as objects name their members.
        /// </summary>
        public int Count;
    }

    /// <summary>
    /// Calls to the base class come before the bytes, so that a token which is not allowed at this
    /// point throws before anything is written for it.
    /// </summary>
    private sealed class Writer(BsonBuffer buffer) : JsonWriter
    {
        /// <summary>
        /// The latest member name. It may be out of date inside an array, where Element uses the
        /// index instead.
        /// </summary>
        private string? _name;

        /// <summary>
        /// Nothing is held back, as the bytes are already in the buffer.
        /// </summary>
        public override void Flush() { }

        public override void WritePropertyName(string name)
        {
            base.WritePropertyName(name);
            _name = name;
        }

        public override void WriteStartObject()
        {
            base.WriteStartObject();
            Start(BsonType.Object).Open(isArray: false);
        }

        public override void WriteStartArray()
        {
            base.WriteStartArray();
            Start(BsonType.Array).Open(isArray: true);
        }

        public override void WriteNull()
        {
            base.WriteNull();
            Start(BsonType.Null);
        }

        public override void WriteUndefined()
        {
            base.WriteUndefined();
            Start(BsonType.Undefined);
        }

        public override void WriteValue(object? value)
        {
            if (value is not BigInteger number)
            {
                // The base class unboxes the value and calls the matching typed overload, which
                // does the writing.
                base.WriteValue(value);
                return;
            }
            // There is no typed overload for this type, so the state is advanced by hand and the
            // number stored as binary.
            SetWriteState(JsonToken.Integer, null!);
            Start(BsonType.Binary).Binary(number.ToByteArray(), GenericBinary);
        }

        public override void WriteValue(string? value)
        {
            base.WriteValue(value);
            Text(value);
        }

        public override void WriteValue(int value)
        {
            base.WriteValue(value);
            Start(BsonType.Integer).Int32(value);
        }

        public override void WriteValue(uint value)
        {
            // Checked before the base call, so that a refused value leaves the writer's state
            // alone. 2147483647 still passes.
            if (value > int.MaxValue)
                throw TooLarge(32);
            base.WriteValue(value);
            Start(BsonType.Integer).Int32((int)value);
        }

        public override void WriteValue(long value)
        {
            base.WriteValue(value);
            // Takes eight bytes even for a small number; the type written depends on the C# type
            // and not on the size of the value.
            Start(BsonType.Long).Int64(value);
        }

        public override void WriteValue(ulong value)
        {
            if (value > long.MaxValue)
                throw TooLarge(64);
            base.WriteValue(value);
            Start(BsonType.Long).Int64((long)value);
        }

        public override void WriteValue(float value)
        {
            base.WriteValue(value);
            Start(BsonType.Number).Double(value);
        }

        public override void WriteValue(double value)
        {
            base.WriteValue(value);
            Start(BsonType.Number).Double(value);
        }

        public override void WriteValue(bool value)
        {
            base.WriteValue(value);
            Start(BsonType.Boolean).Byte(value ? (byte)1 : (byte)0);
        }

        public override void WriteValue(short value)
        {
            base.WriteValue(value);
            Start(BsonType.Integer).Int32(value);
        }

        public override void WriteValue(ushort value)
        {
            base.WriteValue(value);
            Start(BsonType.Integer).Int32(value);
        }

        public override void WriteValue(char value)
        {
            base.WriteValue(value);
            Text(value.ToString(CultureInfo.InvariantCulture));
        }

        public override void WriteValue(byte value)
        {
            base.WriteValue(value);
            Start(BsonType.Integer).Int32(value);
        }

        public override void WriteValue(sbyte value)
        {
            base.WriteValue(value);
            Start(BsonType.Integer).Int32(value);
        }

        public override void WriteValue(decimal value)
        {
            base.WriteValue(value);
            // BSON numbers are doubles here, so digits beyond a double's precision are lost.
            Start(BsonType.Number).Double((double)value);
        }

        public override void WriteValue(DateTime value)
        {
            base.WriteValue(value);
            // The handling comes first because it can change the kind, and ToUniversalTime treats
            // an unspecified kind as local.
            var moment = Ensure(value, DateTimeZoneHandling).ToUniversalTime();
            // Whole milliseconds only: one second past the epoch is 10000000 ticks and gives 1000.
            Start(BsonType.Date).Int64((moment.Ticks - UnixEpochTicks) / TicksPerMillisecond);
        }

        public override void WriteValue(DateTimeOffset value)
        {
            base.WriteValue(value);
            // Only the moment is kept, not the offset, and the date handling has no say.
            Start(BsonType.Date).Int64((value.UtcDateTime.Ticks - UnixEpochTicks) / TicksPerMillisecond);
        }

        public override void WriteValue(byte[]? value)
        {
            if (value is null)
            {
                // WriteNull does both the base call and the bytes, so going on would write a
                // second value.
                WriteNull();
                return;
            }
            base.WriteValue(value);
            Start(BsonType.Binary).Binary(value, GenericBinary);
        }

        public override void WriteValue(Guid value)
        {
            base.WriteValue(value);
            Span<byte> bytes = stackalloc byte[16];
            // The same order as Guid.ToByteArray, with the first three groups little-endian.
            value.TryWriteBytes(bytes);
            Start(BsonType.Binary).Binary(bytes, UuidBinary);
        }

        public override void WriteValue(TimeSpan value)
        {
            base.WriteValue(value);
            // The constant format, which no culture changes: ninety minutes become "01:30:00".
            Text(value.ToString());
        }

        public override void WriteValue(Uri? value)
        {
            if (value is null)
            {
                WriteNull();
                return;
            }
            base.WriteValue(value);
            Text(value.ToString());
        }

        /// <summary>
        /// BSON has no form for comments, constructors or raw JSON, so these throw without touching
        /// the buffer.
        /// </summary>
        public override void WriteComment(string? text) =>
            throw new JsonWriterException("Cannot write JSON comment as BSON.");

        public override void WriteStartConstructor(string name) =>
            throw new JsonWriterException("Cannot write JSON constructor as BSON.");

        public override void WriteRaw(string? json) => throw new JsonWriterException("Cannot write raw JSON as BSON.");

        public override void WriteRawValue(string? json) =>
            throw new JsonWriterException("Cannot write raw JSON as BSON.");

        /// <summary>
        /// Reached for objects and arrays alike, also for those still open when the writer is
        /// closed, which JsonWriter completes by default.
        /// </summary>
        protected override void WriteEnd(JsonToken token)
        {
            base.WriteEnd(token);
            buffer.Close();
        }

        private static JsonWriterException TooLarge(int bits) =>
            new($"Value is too large to fit in a signed {bits} bit integer. BSON does not support unsigned values.");

        /// <summary>As the serializer's own writers see a date, before the BSON writer makes it universal.</summary>
        private static DateTime Ensure(DateTime value, DateTimeZoneHandling handling) =>
            handling switch
            {
                DateTimeZoneHandling.Local => value.Kind switch
                {
                    DateTimeKind.Unspecified => DateTime.SpecifyKind(value, DateTimeKind.Local),
                    DateTimeKind.Utc => value.ToLocalTime(),
                    _ => value,
                },
                DateTimeZoneHandling.Utc => value.Kind switch
                {
                    DateTimeKind.Unspecified => DateTime.SpecifyKind(value, DateTimeKind.Utc),
                    DateTimeKind.Local => value.ToUniversalTime(),
                    _ => value,
                },
                DateTimeZoneHandling.Unspecified => DateTime.SpecifyKind(value, DateTimeKind.Unspecified),
                _ => value,
            };

        private void Text(string? value)
        {
            // A null is its type and name alone, with no payload.
            if (value is null)
                Start(BsonType.Null);
            else
                Start(BsonType.String).String(value);
        }

        /// <summary>
        /// Must come before the payload. It returns the buffer so that the payload can be chained
        /// to it.
        /// </summary>
        private BsonBuffer Start(BsonType type)
        {
            buffer.Element(type, _name);
            return buffer;
        }
    }
}
