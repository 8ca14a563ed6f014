'use strict'
// Creates the game's cloud tables on the local DynamoDB-compatible server and seeds the rows the
// game expects to find there. Safe to run again: existing tables and rows are left as they are.
const http = require('http')

/**
 * An empty argument or variable counts as unset, so the choice falls through to the next source.
 */
const endpoint = new URL(process.argv[2] || process.env.IDLEHERO_DYNAMO_URL || 'http://127.0.0.1:47100')
// URL keeps the square brackets around an IPv6 host, so the loopback entry must carry them too.
// The match is exact, and it runs before any request is sent.
if (!['127.0.0.1', 'localhost', '[::1]'].includes(endpoint.hostname)) {
  console.error(`setup-tables: refusing a non-loopback endpoint ${endpoint.href}`)
  process.exit(2)
}
const minVersion = process.env.IDLEHERO_MIN_VERSION || '0.0.0'
// Accepts forms such as 7 or 1.2.10; v1.2, 1. and 1..2 all end the run here with exit code 2,
// before a table is touched.
if (!/^\d+(\.\d+)*$/.test(minVersion)) {
  console.error(`setup-tables: IDLEHERO_MIN_VERSION must be digits and dots, got "${minVersion}"`)
  process.exit(2)
}

const throughput = { ReadCapacityUnits: 5, WriteCapacityUnits: 5 }

/**
 * Rows are keyed by Pole and Username, while the index keeps the rows of one Pole sorted by the
 * numeric value, so a ranking can be read in order. DynamoDB wants exactly the key attributes
 * declared, hence three definitions. For ZMRRankI the index is ZMRRankI_GSI, sorted by CharLv.
 */
function rankTable(name, valueAttribute) {
  return {
    TableName: name,
    AttributeDefinitions: [
      { AttributeName: 'Pole', AttributeType: 'S' },
      { AttributeName: 'Username', AttributeType: 'S' },
      { AttributeName: valueAttribute, AttributeType: 'N' },
    ],
    KeySchema: [
      { AttributeName: 'Pole', KeyType: 'HASH' },
      { AttributeName: 'Username', KeyType: 'RANGE' },
    ],
    GlobalSecondaryIndexes: [{
      IndexName: `${name}_GSI`,
      KeySchema: [
        { AttributeName: 'Pole', KeyType: 'HASH' },
        { AttributeName: valueAttribute, KeyType: 'RANGE' },
      ],
      Projection: { ProjectionType: 'ALL' },
      ProvisionedThroughput: throughput,
    }],
    ProvisionedThroughput: throughput,
  }
}

const tables = [
  rankTable('ZMRRankI', 'CharLv'),
  rankTable('ZMRRankII', 'BattlePower'),
  rankTable('ZMRRankIII', 'Stage'),
  {
    TableName: 'ZMRPostbox',
    AttributeDefinitions: [
      { AttributeName: 'Pole', AttributeType: 'S' },
      { AttributeName: 'Username', AttributeType: 'S' },
    ],
    KeySchema: [
      { AttributeName: 'Pole', KeyType: 'HASH' },
      { AttributeName: 'Username', KeyType: 'RANGE' },
    ],
    ProvisionedThroughput: throughput,
  },
  {
    TableName: 'ZMRUsername',
    AttributeDefinitions: [{ AttributeName: 'Username', AttributeType: 'S' }],
    KeySchema: [{ AttributeName: 'Username', KeyType: 'HASH' }],
    ProvisionedThroughput: throughput,
  },
]

/**
 * Resolves with the parsed body on status 200. An error answer rejects with a string type, empty
 * if the server named none; a connection error has no type at all. The callers tell failures apart
 * by that field.
 */
function call(operation, body) {
  const payload = JSON.stringify(body)
  // Drops hyphens, colons and the fraction, leaving the compact form whose first eight characters
  // are the day used in the credential.
  const stamp = new Date().toISOString().replace(/[-:]/g, '').replace(/\.\d+Z$/, 'Z')
  return new Promise((resolve, reject) => {
    // The socket needs the bare IPv6 address, so the brackets come off; URL reports port 80 as an
    // empty string for http, hence the fallback.
    const req = http.request({
      hostname: endpoint.hostname.replace(/^\[|\]$/g, ''),
      port: endpoint.port || 80,
      method: 'POST',
      path: '/',
      headers: {
        'Content-Type': 'application/x-amz-json-1.0',
        'Content-Length': Buffer.byteLength(payload),
        'X-Amz-Target': `DynamoDB_20120810.${operation}`,
        'X-Amz-Date': stamp,
        // The local server checks that a signature is present, not what it signs.
        Authorization: `AWS4-HMAC-SHA256 Credential=local/${stamp.slice(0, 8)}/ap-northeast-2/dynamodb/aws4_request, SignedHeaders=host, Signature=0`,
      },
    }, res => {
      let text = ''
      res.setEncoding('utf8')
      res.on('data', chunk => { text += chunk })
      res.on('end', () => {
        const data = text ? JSON.parse(text) : {}
        if (res.statusCode === 200) resolve(data)
        else reject(Object.assign(new Error(`${operation}: ${data.__type || res.statusCode} ${data.message || ''}`), { type: data.__type || '' }))
      })
    })
    req.on('error', reject)
    req.end(payload)
  })
}

const delay = ms => new Promise(resolve => setTimeout(resolve, ms))

async function waitForServer() {
  // The server was just started by the caller; give it a bounded time to open its port.
  for (let attempt = 0; attempt < 100; attempt++) {
    // A named error means the server is up and refused the call, so waiting would not help.
    // Anything else is retried after 100 ms, about ten seconds of pauses in all.
    try { return await call('ListTables', {}) } catch (e) { if (e.type) throw e; await delay(100) }
  }
  throw new Error(`no DynamoDB-compatible server answered at ${endpoint.href}`)
}

async function putIfAbsent(tableName, item, keyName) {
  try {
    await call('PutItem', { TableName: tableName, Item: item, ConditionExpression: `attribute_not_exists(${keyName})` })
    return true
  } catch (e) {
    // The type may carry a namespace prefix before the exception name, so only its end is
    // compared.
    if (e.type.endsWith('ConditionalCheckFailedException')) return false
    throw e
  }
}

async function main() {
  const existing = new Set((await waitForServer()).TableNames || [])
  for (const table of tables) {
    if (existing.has(table.TableName)) continue
    await call('CreateTable', table)
    console.log(`created ${table.TableName}`)
  }
  // CreateTable answers before the table is usable, and the writes below need it ACTIVE.
  for (const table of tables) {
    for (let attempt = 0; ; attempt++) {
      const status = (await call('DescribeTable', { TableName: table.TableName })).Table.TableStatus
      if (status === 'ACTIVE') break
      if (attempt >= 100) throw new Error(`${table.TableName} stayed ${status}`)
      await delay(100)
    }
  }
  // An existing version row wins: running again with another minimum version changes nothing and
  // logs nothing.
  if (await putIfAbsent('ZMRPostbox', { Pole: { S: 'Pole' }, Username: { S: 'VER' }, Content: { S: minVersion } }, 'Username'))
    console.log(`seeded the version row with ${minVersion}`)
  // The version row shares the mailbox table's key space, so its name is kept out of the registry.
  await putIfAbsent('ZMRUsername', { Username: { S: 'VER' }, RegisteredDate: { S: '2000-01-01 00:00:00Z' } }, 'Username')
}

main().catch(e => { console.error(`setup-tables: ${e.message}`); process.exit(1) })
