/*
 * Pins the JSON form of ReactiveProperty cells: each is written as its bare value, with no object
 * around it. One test takes a Record through writing and reading back; the others call the
 * converter directly, to see which types it accepts and what it does with null and with a value
 * that is not a cell.
 */
using Newtonsoft.Json;

namespace Tallowmere.Tests.Common;

public class ReactivePropertyConverterTests
{
    private static readonly JsonSerializerSettings Settings = new() { Converters = [new ReactivePropertyConverter()] };

    [Fact]
    public void Cells_are_written_as_bare_values_and_read_back_as_new_cells()
    {
        var written = JsonConvert.SerializeObject(
            new Record
            {
                Level = new ReactiveProperty<int>(5),
                Experience = new ReactiveProperty<long>(1L << 40),
                Volume = new ReactiveProperty<float>(0.5f),
                Educated = new ReactiveProperty<bool>(true),
                Name = new ReactiveProperty<string?>("Ann"),
                Skin = new ReactiveProperty<string?>(),
            },
            Settings);

        // 1L << 40 is 1099511627776, beyond the range of an int, so narrowing the long on the way
        // would show here.
        Assert.Equal("""{"Level":5,"Experience":1099511627776,"Volume":0.5,"Educated":true,"Name":"Ann","Skin":null}""", written);

        var fresh = new Record();
        var heard = new List<int>();
        // The handler is called at once with 0 and sits on the cell that the record was created
        // with.
        fresh.Level.OnChanged += heard.Add;
        JsonConvert.PopulateObject(written, fresh, Settings);

        Assert.Equal(5, fresh.Level.Value);
        Assert.Equal(1L << 40, fresh.Experience.Value);
        Assert.Equal(0.5f, fresh.Volume.Value);
        Assert.True(fresh.Educated.Value);
        Assert.Equal("Ann", fresh.Name.Value);
        Assert.Null(fresh.Skin.Value);
        // Reading puts a new cell in the property instead of setting the old one, so the handler
        // never hears 5. Whoever subscribes before a load is left listening to a cell that is no
        // longer in the record.
        Assert.Equal([0], heard);
    }

    /// <summary>
    /// List&lt;int&gt; is generic as well, which shows that the converter goes by the cell type and
    /// not just by there being a type argument.
    /// </summary>
    [Theory]
    [InlineData(typeof(ReactiveProperty<int>), true)]
    [InlineData(typeof(ReactiveProperty<string>), true)]
    [InlineData(typeof(int), false)]
    [InlineData(typeof(List<int>), false)]
    [InlineData(typeof(Record), false)]
    public void Only_cell_types_are_converted(Type type, bool expected) =>
        Assert.Equal(expected, new ReactivePropertyConverter().CanConvert(type));

    [Fact]
    public void An_absent_cell_is_written_as_null_so_the_document_stays_whole()
    {
        var text = new StringWriter();
        using (var writer = new JsonTextWriter(text))
        {
            writer.WriteStartObject();
            writer.WritePropertyName("Level");
            // Something has to be written even for null, or the name Level would be followed
            // directly by the next name and the JSON would be broken.
            new ReactivePropertyConverter().WriteJson(writer, null, JsonSerializer.CreateDefault());
            writer.WritePropertyName("Name");
            writer.WriteValue("Ann");
            writer.WriteEndObject();
        }

        Assert.Equal("""{"Level":null,"Name":"Ann"}""", text.ToString());
    }

    [Fact]
    public void A_value_that_is_not_a_cell_is_refused_rather_than_silently_dropped()
    {
        using var writer = new JsonTextWriter(new StringWriter());

        Assert.Throws<JsonSerializationException>(
            () => new ReactivePropertyConverter().WriteJson(writer, 5, JsonSerializer.CreateDefault()));
    }

    /// <summary>
    /// The setters let reading put new cells in place, and the initializers mean that a fresh
    /// record has cells to subscribe to beforehand.
    /// </summary>
    public sealed class Record
    {
        public ReactiveProperty<int> Level { get; set; } = new();

        public ReactiveProperty<long> Experience { get; set; } = new();

        public ReactiveProperty<float> Volume { get; set; } = new();

        public ReactiveProperty<bool> Educated { get; set; } = new();

        public ReactiveProperty<string?> Name { get; set; } = new();

        public ReactiveProperty<string?> Skin { get; set; } = new();
    }
}
